using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The book by keyboard and gamepad while it is open: the arrows (d-pad left and right) turn the page,
/// Tab (d-pad down) the category. C opens and closes the bag with the book, as the bag key does.
/// </summary>
public class DataBookKeys : Component
{
    protected override void Update()
    {
        var book = GetComponent<DataBook>();
        var gm = GameManager.instance;
        if (book == null || gm?.inventory == null || InputCover.Covered) return;
        var input = runtime.input;
        // The quantity selector and the move pop-up take the arrows while they are up.
        var bag = gm.inventory;
        // The bag cursor takes the arrows while its ring is up.
        if (BagCursor.On || (bag._quantitySelector != null && bag._quantitySelector.activeSelf) || (bag.MovePopUp != null && bag.MovePopUp.activeSelf)) return;
        if (input.Pressed(GameAction.Right)) book.PlusNum();
        else if (input.Pressed(GameAction.Left)) book.MinusNum();
        else if (input.KeyPressed(GameAction.NextTab) || input.PadPressed(GameAction.Down)) book.NextCategory();
    }
}
