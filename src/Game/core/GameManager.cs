using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Controller of the persistent main scene: start-up from the save record, changes of area behind a
/// fade, the global freeze <see cref="UIopened"/>, money, the day and night tint, the game tip and the
/// save points of the application's pause, focus and quit. The catalogue sits on the same object.
/// </summary>
public partial class GameManager : Component
{
    public static GameManager instance { get => GameContext.Current.gameManager; set => GameContext.Current.gameManager = value; }

    /// <summary>Publisher-assigned; kept in settings, never in code.</summary>
    public static string GAME_KEY => Settings.current.GAME_KEY;
    public static string APP_ID => Settings.current.APP_ID;

    /// <summary>Every open window, newest on top; it alone decides <see cref="UIopened"/>.</summary>
    public readonly WindowStack windows = new();
    /// <summary>True while a window, dialogue, popup or area transition is open: the world stands still.</summary>
    public bool UIopened => windows.Frozen;
    /// <summary>Set by the scene controller of a newly loaded area; the area sequences wait for it.</summary>
    public bool instanceSet;
    public bool shopOpened;
    public float fatigueAmount = 1f;
    public bool ChineseVersion;

    /// <summary>The tip's resting place, remembered while it is shown.</summary>
    Vector2 gameTipPosition;
    bool gameTipShown;
    int gameTipFrame = -1;

    /// <summary>Whether the message panel is in view, and since the frame before this one (so the key that raised it does not close it).</summary>
    public bool GameTipShown => gameTipShown;
    public bool GameTipAnswerable => gameTipShown && runtime.time.frameCount > gameTipFrame;

    public TintMaterial DayNightMaterial;
    public Color _dayColor = Color.white;
    public Color _nightColor = new(0.35f, 0.4f, 0.65f, 1f);

    [Required] public Text shelly;
    /// <summary>What happened, for every subsystem that keeps a part of it (a sale, a purchase, a reward).</summary>
    [NonSerialized] public readonly GameMessages messages = new();
    [Required] public GameObject gameTip;
    /// <summary>The last save point couldn't write the game; the player has been told.</summary>
    [NonSerialized] public bool savesFailing;

    [Required] public GameObject _player;
    [Required] public ItemData itemData;
    public GameObject AchievementSystemTip;
    public GameObject storyBtn;
    public GameObject settingBtn;
    public GameObject miniMapBtn;

    readonly Dictionary<Type, object> parts = new();

    /// <summary>
    /// What a subsystem keeps on the game manager (its windows, its panels), made on first use. The
    /// subsystem names its own type (marked <see cref="ManagerPartAttribute"/>) and gives it the manager's
    /// names through extension members beside it, so the manager knows none of them.
    /// </summary>
    public T Part<T>() where T : class, new()
    {
        if (!parts.TryGetValue(typeof(T), out var part)) parts[typeof(T)] = part = new T();
        return (T)part;
    }

    /// <summary>The part of that type, made on first use, for the check of required references.</summary>
    public object Part(Type type)
    {
        if (!parts.TryGetValue(type, out var part)) parts[type] = part = Activator.CreateInstance(type);
        return part;
    }

    protected override void Awake()
    {
        instance = this;
        itemData ??= GetComponent<ItemData>();
        SaveManager.LoadFromJSON();
        SetMaterial();
    }

    protected override void Start()
    {
        Time.targetFrameRate = 60;
        fatigueAmount = SaveManager.data.fatigueLevel;
        FatigueCheck();
        AddShelly(0);
        localisation?.ApplyChosen();
        AchievementSystemTip?.SetActive(SaveManager.store == null || !SaveManager.store.HasKey("OpenedAchievementSystem"));
        if (SaveManager.loadNotice != null) ActiveGameTip(SaveManager.loadNotice);
    }

    protected override void Update() => DayNightCycle();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // Money: every change goes through here so the counter always shows the record.

    public void AddShelly(int amount)
    {
        SaveManager.data.Shelly += amount;
        if (shelly != null) shelly.text = SaveManager.data.Shelly.ToString();
    }

    /// <summary>Sales, purchases and rewards pay through here; added before the installers' handlers.</summary>
    public void HandleMoney()
    {
        messages.Handle<ItemSold>(s => AddShelly(s.price));
        messages.Handle<ItemBought>(b => MinusShelly(b.price));
        messages.Handle<RewardClaimed>(r => { if (r.shelly > 0) AddShelly(r.shelly); });
    }

    /// <summary>No lower bound: callers ask <see cref="ShellyCheck"/> first.</summary>
    public void MinusShelly(int amount) => AddShelly(-amount);

    public bool ShellyCheck(int amount) => SaveManager.data.Shelly >= amount;

    // Game tip: a centred message panel whose third child holds the text. A second tip while one is
    // shown replaces its text but keeps the resting place, or closing would leave the panel stuck
    // in the middle of the screen.

    public void ActiveGameTip(string tip)
    {
        if (gameTip == null) return;
        var t = gameTip.transform;
        if (GameTipText is { } text) text.text = tip;
        if (!gameTipShown) gameTipPosition = t.localPosition;
        gameTipShown = true;
        // Between frames the count is already the next frame's.
        gameTipFrame = runtime.InFrame ? runtime.time.frameCount : runtime.time.frameCount - 1;
        t.localPosition = Vector2.Zero;
        // A message tells; it does not hold the world (the player walks on once it is read or not).
        windows.Open(gameTip, HideGameTip, freezes: false);
    }

    Text GameTipText => gameTip.transform.childCount > 2 ? gameTip.transform.GetChild(2).GetComponent<Text>() : null;

    public void HideGameTip()
    {
        if (gameTip == null || !gameTipShown) return;
        gameTip.transform.localPosition = gameTipPosition;
        // The panel stays active out of sight: a read message would linger there in the language it was written in.
        if (GameTipText is { } text) text.text = "";
        gameTipShown = false;
        windows.Close(gameTip, release: false);
    }
}
