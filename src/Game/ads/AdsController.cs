using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Offers a rewarded advert for one of six rewards: asks first on the yes/no prompt (not for a hint),
/// plays the advert and grants the reward of the request it was asked for, once. Whatever becomes of
/// the advert (watched, closed early, failed, never loaded, no advert service) the freeze ends and the
/// player is told; the shop then opens as usual. Adverts come from the publisher's bridge, or from the
/// mediation SDK when the settings say so.
/// </summary>
public partial class AdsController : Component
{
    public enum TypeOfAds { TeleportHome = 0, DoubleCustomer = 1, AddFeather = 2, UseHint = 3, SpeedUp = 4, BuyShellyHundred = 5 }
    public enum ShowResult { Finished = 0, Failed = 1, Skipped = 2 }

    public static AdsController instance { get => GameContext.Current.adsController; set => GameContext.Current.adsController = value; }
    public static string POS_ID => RewardedVideo.POS_ID;
    /// <summary>How long an asked-for advert may take to start before the request is given up.</summary>
    public const float WaitSeconds = 15f;

    public StringT _teleportHomeQn = UiTexts.Get("AdsController._teleportHomeQn");
    public StringT _doubleCustomer = UiTexts.Get("AdsController._doubleCustomer");
    public static readonly StringT FeatherQn = new("Watch an advert for a phoenix feather?", "是否观看广告领取凤凰羽毛？");
    public static readonly StringT SpeedQn = new("Watch an advert for a speed potion?", "是否观看广告领取速度药水？");
    public static readonly StringT ShellyQn = new("Watch an advert for 100 coins?", "是否观看广告领取100货币？");
    public static StringT Watch => UiTexts.Get("AdsController.Watch");
    public static StringT NotNow => UiTexts.Get("AdsController.NotNow");

    public static readonly StringT BusierShop = new("More customers will come this opening!", "本次营业客流量增加了！");
    public static readonly StringT GotFeather = new("You got: phoenix feather * 1", "恭喜获得：凤凰羽毛 * 1");
    public static readonly StringT GotSpeed = new("Speed potion in use (12 in-game hours)", "恭喜使用：速度药水（游戏内12小时）");
    public static readonly StringT GotShelly = new("You got: coins * 100", "恭喜获得：货币 * 100");
    public static StringT NoAdvert => UiTexts.Get("AdsController.NoAdvert");
    public static StringT ClosedEarly => UiTexts.Get("AdsController.ClosedEarly");

    public ConfirmPrompt prompt;
    public PlayerController player;
    public AdVideoScript mediation;
    public AdvertAllowance allowance = new();
    [NonSerialized] readonly IAdvertSource publisher = new PublisherAdvertSource();

    /// <summary>The advert source of this run.</summary>
    public IAdvertSource Source => Settings.current.adverts.UsesMediation && mediation != null ? mediation : publisher;

    /// <summary>The reward the next panel or hint request asks for.</summary>
    public TypeOfAds _typeOfAds;

    // The request being played: its reward is fixed when it is asked for.
    [NonSerialized] TypeOfAds? playing;
    [NonSerialized] float askedAt;
    [NonSerialized] IShopOpening shop;
    [NonSerialized] IHintPage hintPage;

    public bool Waiting => playing != null;

    protected override void Awake()
    {
        instance = this;
        RewardedVideo.completed = _ => Completed();
        RewardedVideo.ended = Ended;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void TelePortHomeAds() => Ask(_teleportHomeQn, TypeOfAds.TeleportHome);

    /// <summary>The shop counter's offer when the shop opens: boosted after an advert, else as usual.</summary>
    public void DoubleCustomer(IShopOpening counter)
    {
        // With no advert service there is nothing to offer: business as usual.
        if (!Source.Available) { counter?.OpenShopNormal(); return; }
        shop = counter;
        Ask(_doubleCustomer, TypeOfAds.DoubleCustomer);
    }

    public void AddFeather() => Ask(FeatherQn, TypeOfAds.AddFeather);
    public void SpeedPotion() => Ask(SpeedQn, TypeOfAds.SpeedUp);
    public void BuyShellyHundred() => Ask(ShellyQn, TypeOfAds.BuyShellyHundred);

    /// <summary>The story page's locked hint: no question, the advert plays at once.</summary>
    public void UseHint(IHintPage page)
    {
        if (Waiting) return;
        hintPage = page;
        _typeOfAds = TypeOfAds.UseHint;
        DisplayRewardAd();
    }

    void Ask(StringT question, TypeOfAds type)
    {
        if (Waiting || prompt == null) { if (type == TypeOfAds.DoubleCustomer) OpenShopNormal(); return; }
        if (allowance.Reached(type))
        {
            if (type == TypeOfAds.DoubleCustomer) OpenShopNormal();
            Tip(allowance.LimitText(type));
            return;
        }
        _typeOfAds = type;
        GameManager.instance?.windows.Hold();
        StartSequence(prompt.Prompt(yes => { if (yes) Yes(); else No(); }, question, Watch, NotNow));
    }

    public void Yes() => DisplayRewardAd();

    public void No()
    {
        if (_typeOfAds == TypeOfAds.DoubleCustomer) OpenShopNormal();
        Unfreeze();
    }

    public void ShowRewardedAd() => DisplayRewardAd();

    public void DisplayRewardAd()
    {
        playing = _typeOfAds;
        GameManager.instance?.windows.Hold();
        askedAt = runtime.time.unscaledTime;
        if (!Source.Request()) Ended(ShowResult.Failed);
    }

    void Completed()
    {
        if (playing is not { } type)
        {
            runtime.log.Debug("an advert nobody asked for was watched; nothing is granted");
            return;
        }
        playing = null;
        HandleShowResult(ShowResult.Finished, type);
    }

    /// <summary>An advert that closed, failed or could not be shown, as the advert service reports it.</summary>
    void Ended(ShowResult result)
    {
        if (playing is not { } type) return;
        playing = null;
        // A show still waiting for its load must not pop up later.
        Source.Withdraw();
        HandleShowResult(result, type);
    }

    protected override void Update()
    {
        if (playing == null || AdvertCard.Showing) { askedAt = runtime.time.unscaledTime; return; }
        if (runtime.time.unscaledTime - askedAt < WaitSeconds) return;
        runtime.log.Debug("the asked-for advert never came; the request is given up");
        Ended(ShowResult.Failed);
    }

    void OpenShopNormal()
    {
        var counter = shop;
        shop = null;
        counter?.OpenShopNormal();
    }

    void Unfreeze()
    {
        GameManager.instance?.windows.Release();
    }

    static void Tip(string text) => GameManager.instance?.ActiveGameTip(text);
}
