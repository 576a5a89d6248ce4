using System.Collections;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A small message window that types its messages one after another, letter by letter, each time it
/// is shown; the advance control shows the next once the current one is typed whole, and after the
/// last it runs <see cref="_action"/>.
/// </summary>
public class TutorialLog : Component
{
    [Serializable]
    public class Log
    {
        public StringT[] sentences = Array.Empty<StringT>();
    }

    public Text dialogueText;
    public AuthoredEvent _action = new();
    public Log log = new();
    public AuthoredEvent _PreAction = new();

    Animator anim;
    Queue<StringT> sentences = new();
    bool typing;
    bool startDialogue;
    Sequence typingSequence;

    public bool Typing => typing && startDialogue;

    protected override void OnEnable()
    {
        if (GameManager.instance != null && GameManager.instance.ChineseVersion) StringT.language = StringT.Language.CNSimplified;
        typing = true;
        startDialogue = false;
        _PreAction?.Invoke(gameObject);
        sentences = new Queue<StringT>();
        anim = GetComponent<Animator>();
        StartDialogue(log);
    }

    // Keys and the gamepad advance as the window's button does.
    protected override void Update()
    {
        if (InputCover.CoveredOrTip) return;
        var input = runtime.input;
        if (input.Pressed(GameAction.Confirm) || input.KeyPressed(GameAction.InteractNext)) DisplayNextSentence();
    }

    public void StartDialogue(Log dialogue)
    {
        sentences.Clear();
        foreach (var s in dialogue?.sentences ?? Array.Empty<StringT>()) sentences.Enqueue(s);
        DisplayNextSentence();
    }

    public void DisplayNextSentence()
    {
        if (typing && startDialogue) return;
        typing = true;
        startDialogue = true;
        if (sentences.Count > 0)
        {
            if (typingSequence != null) StopSequence(typingSequence);
            typingSequence = StartSequence(TypeSentence(sentences.Dequeue()));
        }
        else EndDialogue();
    }

    public void EndDialogue() => _action?.Invoke(gameObject);

    IEnumerator TypeSentence(StringT sentence)
    {
        if (dialogueText != null) dialogueText.text = "";
        string text = sentence?.Get() ?? "";
        var typed = new System.Text.StringBuilder(text.Length);
        foreach (char c in text)
        {
            typed.Append(c);
            if (dialogueText != null) dialogueText.text = typed.ToString();
            yield return null;
        }
        // An empty message ends its typing too, so the window can be moved on.
        typing = false;
    }
}
