namespace Shellbrook.Game;

/// <summary>The adverts' objects of one game: kept in its context and on the game manager as parts, under their old names.</summary>
public static class AdvertPieces
{
    /// <summary>Kept in the context as its part: where the advert asked for stands.</summary>
    public sealed class State
    {
        public bool isPreLoadAd = true;
        public Action<string> advertCompleted;
        public bool advertAwaitingCompletion, advertPreviewed;
    }

    extension(GameContext c)
    {
        /// <summary>False while a show was asked for and the advert is still loading.</summary>
        public bool isPreLoadAd { get => c.MadePart<State>().isPreLoadAd; set => c.MadePart<State>().isPreLoadAd = value; }
        /// <summary>The rewards' handler of an advert watched to the end.</summary>
        public Action<string> advertCompleted { get => c.MadePart<State>().advertCompleted; set => c.MadePart<State>().advertCompleted = value; }
        public bool advertAwaitingCompletion { get => c.MadePart<State>().advertAwaitingCompletion; set => c.MadePart<State>().advertAwaitingCompletion = value; }
        public bool advertPreviewed { get => c.MadePart<State>().advertPreviewed; set => c.MadePart<State>().advertPreviewed = value; }
        /// <summary>The rewarded-video bridge object, made once the advert service is ready.</summary>
        public AdRewardVideoApi adRewardVideoApi { get => c.Part<AdRewardVideoApi>(); set => c.SetPart(value); }
        public Action<AdsController.ShowResult> advertEnded { get => c.Part<Action<AdsController.ShowResult>>(); set => c.SetPart(value); }
        public AdvertCard advertCard { get => c.Part<AdvertCard>(); set => c.SetPart(value); }
        /// <summary>The mediation SDK's advert source and its one rewarded-video listener.</summary>
        public AdVideoScript adVideoScript { get => c.Part<AdVideoScript>(); set => c.SetPart(value); }
        public AdVideoScript.CallbackListener mediationListener { get => c.Part<AdVideoScript.CallbackListener>(); set => c.SetPart(value); }
        /// <summary>The advert controller of the main scene.</summary>
        public AdsController adsController { get => c.Part<AdsController>(); set => c.SetPart(value); }
    }

    /// <summary>Kept on the game manager as its part.</summary>
    [ManagerPart]
    public sealed class Held
    {
        /// <summary>Offers the rewarded adverts and grants their rewards.</summary>
        [Required] public AdsController adsController;
    }

    extension(GameManager gm)
    {
        public AdsController adsController { get => gm.Part<Held>().adsController; set => gm.Part<Held>().adsController = value; }
    }
}
