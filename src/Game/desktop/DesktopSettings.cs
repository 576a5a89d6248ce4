namespace Shellbrook.Game;

/// <summary>
/// What the desktop edition remembers apart from the save (desktop-settings.json in the data
/// directory): keys, interface scale, palette, flashes, the on-screen controls, and the window.
/// </summary>
[Serializable]
public sealed class DesktopSettings
{
    public const int SmallestScale = 75, LargestScale = 150;
    /// <summary>The steps the settings window offers, in percent.</summary>
    public static readonly int[] ScaleSteps = { 75, 90, 100, 110, 125, 150 };
    public const int SmallestWindowWidth = 320, SmallestWindowHeight = 180, LargestWindowSide = 16384;

    [Serializable]
    public sealed class Binding
    {
        public string action = "";
        public string key = "";
        public string button = "";
    }

    public int interfaceScale = 100;
    public bool safePalette;
    public bool flashesOff;
    public bool fullscreen;
    /// <summary>When the on-screen joystick and hand button show: automatic, always or never.</summary>
    public string touchControls = TouchControls.Automatic;
    /// <summary>The window's size when it was last left; 0 before the first run.</summary>
    public int windowWidth, windowHeight;
    public Binding[] keys = Array.Empty<Binding>();

    /// <summary>Brings every value into its range (a hand-edited file may say anything).</summary>
    public DesktopSettings Clamped()
    {
        interfaceScale = Math.Clamp(interfaceScale, SmallestScale, LargestScale);
        if (windowWidth < SmallestWindowWidth || windowHeight < SmallestWindowHeight || windowWidth > LargestWindowSide || windowHeight > LargestWindowSide)
            windowWidth = windowHeight = 0;
        keys ??= Array.Empty<Binding>();
        if (Array.IndexOf(TouchControls.Modes, touchControls) < 0) touchControls = TouchControls.Automatic;
        return this;
    }

    public float Scale => interfaceScale / 100f;
}
