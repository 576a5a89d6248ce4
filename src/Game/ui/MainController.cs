using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The title screen. The player agrees to the user agreement and privacy policy once; until then,
/// play only shows a reminder. The agreement is remembered under "AgreedToPolicy", and from the
/// next launch on the services start as soon as the title screen does. On the desktop Enter, Space
/// or the gamepad's A press play, and Tab or X ticks the box.
/// </summary>
public class MainController : Component
{
    public const string AgreedKey = "AgreedToPolicy";

    public Toggle AgreeToPolicy;
    public GameObject UserManualAndPrivacyPolicy;
    /// <summary>The window the two documents are read in.</summary>
    public DocumentWindow documents;
    /// <summary>The folder holding content/, where the documents are read from when asked for.</summary>
    public string contentRoot;

    static MainController shown { get => GameContext.Current.Part<MainController>(); set => GameContext.Current.SetPart(value); }
    int playedByKeyAt = -1;

    /// <summary>
    /// The title covers the game, counting the frame a key put it away in, so that the Space that
    /// pressed play does not also reach the interact key behind it.
    /// </summary>
    public static bool Showing
    {
        get
        {
            var shown = MainController.shown;
            if (shown == null) return false;
            return shown.gameObject.activeInHierarchy || shown.Time.frameCount == shown.playedByKeyAt;
        }
    }

    protected override void OnEnable() => shown = this;

    protected override void OnDestroy()
    {
        if (shown == this) shown = null;
    }

    protected override void Update()
    {
        // The document window over the title takes the keys while it is open.
        if (documents != null && documents.Shown) return;
        var input = runtime.input;
        if (input.Pressed(GameAction.NextTab)) ToggleAgreement();
        else if (input.Pressed(GameAction.Confirm) || input.KeyPressed(GameAction.InteractNext))
        {
            Play();
            if (!gameObject.activeSelf) playedByKeyAt = Time.frameCount;
        }
    }

    protected override void Start()
    {
        var store = SaveManager.store;
        bool agreed = store != null && store.HasKey(AgreedKey);
        AgreeToPolicy?.SetIsOnWithoutNotify(agreed);
        if (agreed)
        {
            StartServices();
            UserManualAndPrivacyPolicy?.SetActive(false);
            return;
        }
        UserManualAndPrivacyPolicy?.SetActive(true);
        AgreeToPolicy?.onValueChanged.AddListener(OnAgreementChanged);
    }

    void OnAgreementChanged(bool on)
    {
        if (!on) return;
        // The reminder to agree has done its work.
        transform.Find("GameTip")?.gameObject.SetActive(false);
        var store = SaveManager.store;
        if (store != null && !store.HasKey(AgreedKey))
        {
            store.SetInt(AgreedKey, 1);
            store.Save();
        }
        AgreeToPolicy.onValueChanged.RemoveListener(OnAgreementChanged);
    }

    public void Play()
    {
        if (AgreeToPolicy != null && AgreeToPolicy.isOn)
        {
            gameObject.SetActive(false);
            return;
        }
        var tip = transform.Find("GameTip");
        tip?.gameObject.SetActive(true);
    }

    /// <summary>The box is small: its text and the Tab key flip it as well.</summary>
    public void ToggleAgreement()
    {
        if (AgreeToPolicy == null || !AgreeToPolicy.gameObject.activeInHierarchy || !AgreeToPolicy.IsInteractable()) return;
        AgreeToPolicy.isOn = !AgreeToPolicy.isOn;
    }

    public void OpenUserManual() => Open(LegalDocument.UserAgreementFile, Settings.current.userAgreementUrl);

    public void OpenPrivacyPolicy() => Open(LegalDocument.PrivacyPolicyFile, Settings.current.privacyPolicyUrl);

    public void Login() { }

    // The shipped text is read when asked for, so a missing file costs nothing until then and says so in the window.
    void Open(string file, string url)
    {
        var doc = LegalDocument.Load(new ContentLoader(contentRoot, runtime.log), file);
        if (documents != null) documents.Show(doc, url);
        else runtime.log.Warning($"There is no window to show {file} in.");
    }

    // The publisher and advert services start by the InitSDK message to the game manager's object,
    // which every component on it that serves the start hears.
    void StartServices()
    {
        var gm = GameManager.instance;
        if (gm != null) Messages.Send(gm.gameObject, "InitSDK", logIfMissing: false);
    }
}
