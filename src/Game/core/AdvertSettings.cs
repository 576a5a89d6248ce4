namespace Shellbrook.Game;

/// <summary>How the publisher's advert service behaves on the desktop.</summary>
[Serializable]
public sealed class AdvertSettings
{
    public int initDelayMs;
    public int loadDelayMs;
    /// <summary>Chance from 0 to 1 that a load finds an advert.</summary>
    public float fillRate = 1f;
    /// <summary>Length of the advert card's countdown in seconds.</summary>
    public float advertSeconds;
    /// <summary>Seconds before the card's skip control appears.</summary>
    public float skipAfterSeconds;
    /// <summary>Music volume while the card plays, as a share of its volume before.</summary>
    public float musicDuck = 1f;
    /// <summary>Seconds before the first retry of a failed initialisation; doubled each time up to the maximum.</summary>
    public float initRetrySeconds;
    public float initRetryMaxSeconds;
    /// <summary>Plays one advert as soon as the service is ready, so a player can see the card.</summary>
    public bool previewOnReady;
    public string fault = "";
    /// <summary>Where adverts come from: "publisher" (its advert bridge) or "mediation" (the mediation SDK).</summary>
    public string source = Publisher;
    /// <summary>Adverts a reward may be watched for in one in-game day (the more-customers advert is once a day).</summary>
    public int dailyLimit = 3;

    public const string Publisher = "publisher", Mediation = "mediation";
    public bool UsesMediation => string.Equals(source?.Trim(), Mediation, StringComparison.OrdinalIgnoreCase);
}
