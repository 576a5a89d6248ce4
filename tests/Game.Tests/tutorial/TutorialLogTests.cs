/*
 * Drives a tutorial log by showing its game object, stepping frames for the typing and calling
 * DisplayNextSentence to advance. Showing the log starts it at the first message, and advancing
 * past the last one runs the action, which here only counts.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>A tutorial log types each message letter by letter and runs its action after the last.</summary>
public class TutorialLogTests
{
    readonly PopupRig rig = new();
    /// <summary>
    /// Shared by the logs a test makes; xUnit builds a new instance for each test, so it starts at
    /// 0.
    /// </summary>
    int actions;

    TutorialLog Log(params string[] messages)
    {
        var rt = RectTransform.Create("Log", rig.canvas.transform);
        var text = RectTransform.Create("Text", rt).gameObject.AddComponent<Text>();
        // Hidden before the component is added, so typing cannot begin until the test shows the
        // log with its messages and listener in place.
        rt.gameObject.SetActive(false);
        var log = rt.gameObject.AddComponent(new TutorialLog
        {
            dialogueText = text,
            log = new TutorialLog.Log { sentences = messages.Select(m => new StringT(m, "中" + m)).ToArray() },
        });
        log._action.AddListener(() => actions++);
        return log;
    }

    [Fact]
    public void Messages_type_in_turn_an_advance_while_typing_is_ignored_and_the_last_runs_the_action()
    {
        var log = Log("abc", "de", "f");
        log.gameObject.SetActive(true);
        Assert.Equal("a", log.dialogueText.text);   // the first letter at once, then one a frame
        log.DisplayNextSentence();          // still typing: ignored
        // Two more frames complete "abc". Five leave slack, and would show "de" if the early
        // advance had been remembered instead of dropped.
        rig.Frames(5);
        Assert.Equal("abc", log.dialogueText.text);
        log.DisplayNextSentence();
        rig.Frames(5);
        Assert.Equal("de", log.dialogueText.text);
        log.DisplayNextSentence();
        rig.Frames(5);
        Assert.Equal("f", log.dialogueText.text);
        Assert.Equal(0, actions);
        log.DisplayNextSentence();
        Assert.Equal(1, actions);
        log.DisplayNextSentence();
        Assert.Equal(1, actions);            // nothing more until it is shown again

        // Hiding and showing again rewinds the log, even after its action has run.
        log.gameObject.SetActive(false);
        log.gameObject.SetActive(true);
        rig.Frames(5);
        Assert.Equal("abc", log.dialogueText.text);
    }

    [Fact]
    public void An_empty_log_runs_its_action_at_once_and_an_empty_message_still_ends_its_typing()
    {
        var empty = Log();
        empty.gameObject.SetActive(true);
        Assert.Equal(1, actions);

        var blank = Log("", "x");
        blank.gameObject.SetActive(true);
        rig.Frames(2);
        // An advance is ignored while typing, so "x" can appear only if the empty message, which
        // has no letter to type, was marked as finished.
        blank.DisplayNextSentence();
        rig.Frames(2);
        Assert.Equal("x", blank.dialogueText.text);
    }
}
