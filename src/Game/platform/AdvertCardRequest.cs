namespace Shellbrook.Game;

/// <summary>One advert to play on the card: its position id and what to report when it ends.</summary>
public sealed class AdvertCardRequest
{
    public string posId;
    public float seconds;
    public float skipAfterSeconds;
    public float musicDuck;
    /// <summary>The advert's own lines; the card's harbour-fair poster when not given.</summary>
    public StringT headline, tagline;
    /// <summary>Called once when the card closes: true when it was watched to the end, false when skipped.</summary>
    public Action<bool> finished;
}
