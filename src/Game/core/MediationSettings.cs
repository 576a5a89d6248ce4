namespace Shellbrook.Game;

/// <summary>How our stand-in for the ad-mediation SDK behaves on the desktop.</summary>
[Serializable]
public sealed class MediationSettings
{
    public int loadDelayMs;
    /// <summary>Chance from 0 to 1 that a load finds a video.</summary>
    public float fillRate = 1f;
    /// <summary>Length of the video's countdown on the advert card, in seconds.</summary>
    public float advertSeconds;
    public float skipAfterSeconds;
    /// <summary>Music volume while the video plays, as a share of its volume before.</summary>
    public float musicDuck = 1f;
    public string fault = "";
}
