namespace Shellbrook.Game;

/// <summary>The desktop edition's objects of one game, kept in its context as parts under their old names.</summary>
public static class DesktopPieces
{
    extension(GameContext c)
    {
        /// <summary>Keys, interface scale, palette, flashes and window of the desktop edition (their own file).</summary>
        public DesktopPrefs desktop { get => c.Part<DesktopPrefs>(); set => c.SetPart(value); }
        public SafePalette safePalette { get => c.Part<SafePalette>(); set => c.SetPart(value); }
    }
}
