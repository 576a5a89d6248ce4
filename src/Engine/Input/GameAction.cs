namespace Shellbrook.Engine;

/// <summary>
/// What the game asks the input for; content/keys.json binds each to a key and a gamepad button, by
/// its id (the name with a small first letter).
/// </summary>
public enum GameAction
{
    WalkUp, WalkDown, WalkLeft, WalkRight, Up, Down, Left, Right,
    Interact, InteractNext, AnswerOffer, Confirm, Back, Menu,
    Bag, BagToo, Book, Story, Map, Titles, Ledger, Feather, Tasks, Orb, BagCursor,
    Yes, No, NextTab, Top, Bottom, Fullscreen, Photo, Give, AskMore, MarkPrice,
}
