using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Whether the title screen, the fade or an advert lies over the game. A touch can't reach anything behind
/// them, so neither may the keys or the gamepad: the host feeds no walking direction and the
/// interact and bag keys wait.
/// </summary>
public static class InputCover
{
    public static bool Covered => MainController.Showing || Fading || AdvertCard.Showing || DesktopSettingsWindow.Covering;

    /// <summary>Covered, or under the message panel, which answers its own keys first.</summary>
    public static bool CoveredOrTip => Covered || GameManager.instance is { GameTipShown: true };

    /// <summary>The fade is up and catching every touch.</summary>
    public static bool Fading
    {
        get
        {
            var fade = Blackout.instance;
            return fade != null && fade.image != null && fade.image.raycastTarget && fade.gameObject.activeInHierarchy
                && fade.runtime == Runtime.Current;
        }
    }
}
