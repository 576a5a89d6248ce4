using System.Collections;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The one window villagers speak in: their name and portrait, the lines typed a letter a frame,
/// a tap for the next line, Yes and No with the last line of a dialogue that asks something, the
/// answer's effect, and the close. A new start while it is open replaces the dialogue in place.
/// </summary>
public partial class DialogueBox : Component
{
    public const string BanditKing = "BanditKing";

    public Text nameText;
    public Text dialogueText;
    public Text yes;
    public StringT yesReply;
    public Text No;
    public StringT noReply;
    /// <summary>The buttons the two labels sit on, shown and hidden together.</summary>
    public GameObject yesButton, noButton;
    public Image characterIcon;
    public Animator anim;
    public NpcController npcController;
    public int x;

    Queue<StringT> sentences = new();
    bool endSentence;
    bool yesDialogue;
    Sequence typing;
    // Set once the dialogue has handed the world to something else (an area change, a cut-scene): that lifts the freeze, not the close.
    bool leaving;

    NpcController.Dialogues Current => npcController != null && npcController._dialogues != null && x >= 0 && x < npcController._dialogues.Length ? npcController._dialogues[x] : null;

    public bool Asking => yesButton != null && yesButton.activeSelf;

    /// <summary>The line shown now, as far as it has been typed.</summary>
    public string Shown => dialogueText != null ? dialogueText.text : "";

    protected override void OnEnable()
    {
        anim?.SetBool(AnimatorParams.Close, false);
        anim?.Play(DialogueBoxView.OpenState);
    }

    /// <summary>Starts the villager's conversation of the moment; false when they have nothing to say.</summary>
    public bool StartDialogue(NpcController _npcController)
    {
        if (_npcController == null || !_npcController.HasDialogues) return false;
        if (TalkAsFriend(_npcController)) return true;
        Begin(_npcController, () => _npcController.GetDialogue());
        return true;
    }

    /// <summary>
    /// Starts the villager's send-away. One with none to say would be shown some other dialogue and
    /// never moved: nothing opens and the world is let go (false).
    /// </summary>
    public bool StartExpell(NpcController _npcController)
    {
        int i = _npcController != null ? _npcController.FirstOfType(NpcController.Dialogues.Type.Expell) : -1;
        if (i < 0)
        {
            runtime.log.Warning($"'{_npcController?.name ?? "A watcher"}' has no send-away to say; the player walks on.");
            if (!gameObject.activeSelf) GameManager.instance?.windows.Release();
            return false;
        }
        Begin(_npcController, () => i, stopPlayer: true);
        return true;
    }

    /// <summary>Lines of the villager's own that are no authored dialogue (a gift, a moment): no buttons, no effects.</summary>
    void BeginLines(NpcController npc, List<StringT> lines, int heartsFrom = -1)
        => Begin(npc, () => -1, lines: lines, heartsFrom: heartsFrom);

    void Begin(NpcController npc, Func<int> choose, bool stopPlayer = false, List<StringT> lines = null, int heartsFrom = -1)
    {
        ShowButtons(false);
        npcController = npc;
        endSentence = false;
        yesDialogue = false;
        leaving = false;
        x = choose();
        sentences = new Queue<StringT>();
        gameObject.SetActive(true);
        anim?.SetBool(AnimatorParams.Close, false);
        openedFrame = ThisFrame;
        var gm = GameManager.instance;
        if (gm != null)
        {
            gm.windows.Open(gameObject, Cancel);
            if (stopPlayer && gm.playerController?.rgbd2D is { } body) body.velocity = System.Numerics.Vector2.Zero;
        }
        if (nameText != null) nameText.text = npc._name?.Get() ?? "";
        if (yes != null) yes.text = DialogueBoxView.Yes;
        if (No != null) No.text = DialogueBoxView.No;
        if (characterIcon != null) characterIcon.sprite = npc.characterPortrait;
        if (lines == null) heartsAtLine.Clear();
        ShowHearts(npc, heartsFrom >= 0 ? heartsFrom : Bonds.Level(npc.EnglishName));
        orderItem = Current is { order: true } ? StoreOrder.Candidate(Manager?.itemData?.item) : 0;
        foreach (var line in lines ?? (IEnumerable<StringT>)Current?.sentences ?? Array.Empty<StringT>()) sentences.Enqueue(orderItem != 0 ? OrderLine(line) : line);
        DisplayNextSentences();
    }

    /// <summary>The next line, or the end when none is left.</summary>
    public void DisplayNextSentences()
    {
        if (Asking) ShowButtons(false);
        if (sentences.Count == 0)
        {
            EndDialogue();
            return;
        }
        var d = Current;
        if (!endSentence && sentences.Count == 1 && d != null && NpcController.Dialogues.Asks(d._type)) ShowButtons(true);
        var line = sentences.Dequeue();
        if (line != null && heartsAtLine.Remove(line, out int level)) ShowHearts(npcController, level);
        if (typing != null) StopSequence(typing);
        typing = StartSequence(TypeSentence(line?.Get() ?? ""));
    }

    IEnumerator TypeSentence(string sentence)
    {
        if (dialogueText == null) yield break;
        fullLine = sentence;
        lineTyped = false;
        dialogueText.text = "";
        var typed = new System.Text.StringBuilder(sentence.Length);
        foreach (char c in sentence)
        {
            typed.Append(c);
            dialogueText.text = typed.ToString();
            yield return null;
        }
        lineTyped = true;
    }

    string fullLine = "";
    bool lineTyped = true;

    /// <summary>True while the line shown is still being typed.</summary>
    public bool LineTyping => !lineTyped;

    /// <summary>Shows the line being typed whole at once.</summary>
    public void FinishLine()
    {
        if (typing != null) StopSequence(typing);
        typing = null;
        if (dialogueText != null) dialogueText.text = fullLine;
        lineTyped = true;
    }

    void EndDialogue()
    {
        var d = Current;
        if (d != null && d._type == NpcController.Dialogues.Type.Expell)
        {
            if (npcController.gameObject.name == BanditKing) SaveManager.SaveFriend(BanditKing, SaveManager.data.inGameDays, 0, true);
            Expell();
        }
        if (d?.function != null && d.function.bindings.Count > 0)
        {
            d.function.Invoke(npcController.gameObject);
        }
        if (d?.yesFunction != null && d.yesFunction.bindings.Count > 0 && yesDialogue) d.yesFunction.Invoke(npcController.gameObject);
        if (anim != null) anim.SetBool(AnimatorParams.Close, true);
        else Closed();
    }

    /// <summary>Sends the player through the current dialogue's exit.</summary>
    public void Expell()
    {
        var d = Current;
        var gm = GameManager.instance;
        if (d == null || gm == null || string.IsNullOrEmpty(d.sceneName)) return;
        leaving = true;
        gm.LoadScene(d.exitNum, d.sceneName, SortingLayers.Default, Layers.Ground);
    }

    /// <summary>Whatever the dialogue started next lifts the freeze when it is done; the close leaves it.</summary>
    public void KeepHoldAfterClose() => leaving = true;

    /// <summary>The closing animation's end: the window goes, and the world moves again unless an area change holds it.</summary>
    public void Closed()
    {
        if (typing != null) StopSequence(typing);
        gameObject.SetActive(false);
        GameManager.instance?.windows.Close(gameObject, release: !leaving);
        if (!leaving) NextChapterMoment();
    }

    void ShowButtons(bool on)
    {
        yesButton?.SetActive(on);
        noButton?.SetActive(on);
        if (on) Select(true);
    }
}
