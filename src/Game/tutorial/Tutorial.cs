using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The guided first game: a numbered stage machine. Each frame does the current stage's work; stages
/// move on by <see cref="TutorialAdd"/>, called by the stage code, its timed sequences, the shop's
/// opening, offers and closing, and the authored events of the tutorial's characters, logs and animator.
/// The stage lives only in memory: an unfinished tutorial is never saved, so a relaunch starts it again.
/// </summary>
public partial class Tutorial : Component, IGuide
{
    public const string ObjectName = "Tutorial";
    public const string EnterShopParam = "EnterShop";
    /// <summary>What the old shopkeeper asks for the shop.</summary>
    public const int ShopPrice = 500;
    public const int LastStage = 22;

    public float transitionDuration = 2.5f;
    public Transform target;
    public Transform target2;
    public Text movementTMP;
    public Text InteractTMP;
    public Animator movementTutorial;
    public GameObject movementControls;
    public StringT movementText = new();
    public StringT InteractText = new();
    public Camera sideCam;
    public int currentTutorialStage = 1;
    public Animator anim;
    /// <summary>The first find's crate; <see cref="zoneHint"/> says what to do with it.</summary>
    public GameObject zone1;
    public GameObject zoneHint;
    public GameObject[] _oldShoppers = Array.Empty<GameObject>();
    public Sprite Orb;
    /// <summary>The tutorial's log windows by name; animator events open them with <see cref="OpenLog"/>.</summary>
    public TutorialLog[] logs = Array.Empty<TutorialLog>();
    /// <summary>Said when the tutorial hands over something to sell.</summary>
    public StringT handedItem = new();

    // Each analytics event goes out once, when its stage begins, not every frame the stage lasts.
    readonly HashSet<string> recorded = new();
    bool helpClosing;

    static GameManager Manager => GameManager.instance;

    protected override void Start()
    {
        sideCam?.gameObject.SetActive(true);
        ShowZone(true);
        // The walking help leaves the world free, so the player can try the controls it names at once.
        movementControls?.SetActive(true);
        Manager?.windows.Open(movementControls, CloseHelp, freezes: false);
        if (movementTMP != null) movementTMP.text = movementText.Get();
        if (InteractTMP != null) InteractTMP.text = InteractText.Get();
        Manager?.storyBtn?.SetActive(false);
        Manager?.settingBtn?.SetActive(false);
        Manager?.miniMapBtn?.SetActive(false);
        Record("tutorial_1");
    }

    public void TutorialAdd()
    {
        currentTutorialStage++;
        runtime.log.Debug($"tutorial stage {currentTutorialStage}");
    }

    /// <summary>Records an analytics event the first time only.</summary>
    public void Record(string name)
    {
        if (recorded.Add(name)) Analytics.CustomEvent(name);
    }

    public bool Recorded(string name) => recorded.Contains(name);

    void PlaceCamera(Transform over)
    {
        if (sideCam == null || over == null) return;
        sideCam.transform.position = over.position;
    }

    void Play(string state)
    {
        if (anim != null && anim.HasState(state)) anim.Play(state);
        else runtime.log.Warning($"The tutorial has no scene '{state}'.");
    }

    void Speak(int who)
    {
        var npc = who < _oldShoppers.Length ? _oldShoppers[who]?.GetComponent<NpcController>() : null;
        var box = Manager?.dialogueBox?.GetComponent<DialogueBox>();
        if (npc == null || box == null || !box.StartDialogue(npc))
            runtime.log.Warning($"The tutorial's character {who} has nothing to say.");
    }

    void ShowZone(bool on)
    {
        zone1?.SetActive(on);
        zoneHint?.SetActive(on);
    }

    static bool AreaIs(string name) => SceneController.instance?.gameObject.scene?.name == name;
}
