namespace Shellbrook.Game;

/// <summary>The adverts' objects of one game: kept in its context and on the game manager as parts, under their old names.</summary>
public static class AdvertPieces
{
    extension(GameContext c)
    {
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
