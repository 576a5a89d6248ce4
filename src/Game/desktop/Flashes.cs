namespace Shellbrook.Game;

/// <summary>
/// Screen flashes off: the date card's quick flip frames are not shown, and a coin burst sends only a
/// few coins (the money is counted the same; the coins are only a picture). The one-second fades of
/// the transitions stay: they are gentle, and they hide the change of area.
/// </summary>
public static class Flashes
{
    /// <summary>The coins a burst still sends with flashes off.</summary>
    public const int QuietCoins = 3;

    public static bool Off => GameContext.Current.desktop?.settings.flashesOff == true;

    /// <summary>How many of a burst's coins fly.</summary>
    public static int Coins(int count) => Off ? Math.Min(count, QuietCoins) : count;
}
