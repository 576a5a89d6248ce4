namespace Shellbrook.Game;

/// <summary>The stand-ins of one game, kept in its context as a part under their old name.</summary>
public static class PlatformPieces
{
    extension(GameContext c)
    {
        /// <summary>Our stand-ins for the phone's publisher, advert, notification and analytics services.</summary>
        public PlatformStandIns platform { get => c.Part<PlatformStandIns>(); set => c.SetPart(value); }
    }
}
