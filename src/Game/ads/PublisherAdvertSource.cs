namespace Shellbrook.Game;

/// <summary>The publisher's advert bridge as an advert source.</summary>
public sealed class PublisherAdvertSource : IAdvertSource
{
    public bool Available => RewardedVideo.adRewardVideoApi != null;
    public bool Request() => RewardedVideo.DisplayRewardAd();
    public void Withdraw() => RewardedVideo.isPreLoadAd = true;
}
