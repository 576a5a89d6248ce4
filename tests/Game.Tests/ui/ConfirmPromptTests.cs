/*
 * Tests the yes/no prompt and the one-button notice through real pointer input as well as direct
 * calls. Rig builds both on a PopupRig canvas with an audio manager that knows only the click
 * sound. Ask starts the prompt as a sequence on an asker object and records the answers its
 * callback receives. Tap presses and releases at a button's centre, so a window that is not yet
 * interactable can refuse it. Tests therefore wait for the fade to finish before a tap that should
 * count.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class ConfirmPromptTests
{
    // The prompt as the main scene builds it, with the audio manager for the click.
    sealed class Rig
    {
        public readonly PopupRig popups = new();
        public ConfirmPrompt prompt;
        public NoticePopup notice;
        public AudioManager audio;
        public readonly List<bool> answers = new();
        /// <summary>
        /// Filled inside the answer callback, so it shows whether the prompt was still open for
        /// input at the moment the caller heard the answer.
        /// </summary>
        public readonly List<bool> interactableWhenAnswered = new();

        public Rig()
        {
            var rt = popups.runtime;
            rt.audio.Register(new AudioClip("button_click", 0.1f));
            var table = new SoundTable
            {
                effectClips = new[] { "button_click" },
                sounds = new[] { new SoundTable.Entry { name = PopupTemplates.ClickSound, clip = "button_click" } },
            };
            rt.BuildBatch(() =>
            {
                audio = new GameObject("AudioManager", rt, rt.scenes.mainScene).AddComponent(table.CreateManager(rt.audio, rt.log));
                prompt = PopupTemplates.ConfirmPrompt(popups.canvas.transform, audio);
                notice = PopupTemplates.Notice("FeatherTip", popups.canvas.transform, audio);
            }, rt.scenes.mainScene);
        }

        /// <summary>
        /// Without an asker a new one is made, so two calls come from two different callers.
        /// Answers go to the shared list unless the test passes its own, which is how it tells the
        /// callers apart.
        /// </summary>
        public Sequence Ask(PopupRig.Asker asker = null, List<bool> into = null)
            => (asker ?? popups.MakeAsker()).StartSequence(prompt.Prompt(yes =>
            {
                (into ?? answers).Add(yes);
                interactableWhenAnswered.Add(prompt.GetComponent<CanvasGroup>().interactable);
            }, "Sleep until morning?", "Yes", "No"));

        /// <summary>
        /// Takes the middle of the button's rectangle, converts it from canvas to screen
        /// coordinates and sends press and release in two separate steps at the same point.
        /// </summary>
        public void Tap(Button button)
        {
            var r = ((RectTransform)button.transform).worldRect;
            var at = popups.canvas.CanvasToScreenPoint(new Vector2(r.x + r.width / 2, r.y + r.height / 2));
            popups.runtime.Step(new InputSnapshot().WithPointer(0, at, PointerPhase.Began));
            popups.runtime.Step(new InputSnapshot().WithPointer(0, at, PointerPhase.Ended));
        }

        /// <summary>
        /// The table holds a single sound, so the first source is the click.
        /// </summary>
        public int Clicks => audio.sounds[0].source.playCount;
        public bool FullyOpen => prompt.GetComponent<CanvasGroup>().interactable;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATappedAnswerReachesTheCallerOnceBeforeThePromptCloses(bool yes)
    {
        var rig = new Rig();
        var run = rig.Ask();
        Assert.Equal("Sleep until morning?", rig.prompt.promptText.text);
        Assert.Equal(("Yes", "No"), (rig.prompt.yesText.text, rig.prompt.noText.text));

        rig.Tap(rig.prompt.yesBtn); // still fading in: not taking taps yet
        Assert.Empty(rig.answers);
        rig.popups.FramesUntil(() => rig.FullyOpen);

        rig.Tap(yes ? rig.prompt.yesBtn : rig.prompt.noBtn);
        Assert.Equal(new[] { yes }, rig.answers);
        Assert.Equal(new[] { true }, rig.interactableWhenAnswered);
        // The asking sequence has ended within the tap's own two steps, without waiting for the
        // prompt to fade out.
        Assert.True(run.isDone);
        Assert.Equal(yes, rig.prompt.transitionFollowThrough); // yes leaves onwards, no slides back

        // These taps land while the prompt is closing and must not produce a second answer.
        rig.Tap(rig.prompt.yesBtn);
        rig.Tap(rig.prompt.noBtn);
        rig.popups.Frames(60);
        Assert.Equal(new[] { yes }, rig.answers);
        // Four taps were made but only the accepted one clicks: those during the fade in and after
        // the answer are silent.
        Assert.Equal(1, rig.Clicks);
        Assert.False(rig.prompt.gameObject.activeSelf);
    }

    [Fact]
    public void AnswersGivenInCodeAfterTheEndChangeNothing()
    {
        var rig = new Rig();
        rig.Ask();
        rig.popups.Frames(5);
        // Called directly while the prompt may still be fading in. Unlike a tap, this does not
        // need an interactable window, and it settles the answer as false.
        rig.prompt.No();
        rig.popups.Frames(1);
        // The question is already answered and its sequence has had a frame to end, so neither
        // call may add to the list.
        rig.prompt.Yes();
        rig.prompt.No();
        rig.popups.Frames(30);
        Assert.Equal(new[] { false }, rig.answers);
    }

    [Fact]
    public void ANewQuestionTakesThePromptOverAndOnlyItsCallerIsAnswered()
    {
        var rig = new Rig();
        var first = new List<bool>();
        var second = new List<bool>();
        var firstRun = rig.Ask(into: first);
        rig.popups.Frames(3);
        rig.Ask(into: second);
        rig.popups.Frames(3);
        // Being replaced ends the first sequence. Its list must still be empty at the end, so the
        // caller is released without an answer.
        Assert.True(firstRun.isDone);

        rig.prompt.Yes();
        rig.popups.Frames(2);
        Assert.Empty(first);
        Assert.Equal(new[] { true }, second);
    }

    [Fact]
    public void TheNoticeWindowClosesOnItsButton()
    {
        var rig = new Rig();
        // The notice comes as three parts, so its text and button label are set directly before
        // opening.
        var (popup, message, buttonText) = rig.notice;
        message.text = "You are getting tired.";
        buttonText.text = "OK";
        popup.Open();
        rig.popups.FramesUntil(() => popup.GetComponent<CanvasGroup>().interactable);

        rig.Tap(popup.GetComponentInChildren<Button>());
        // The window fades before it goes inactive, so the test waits for that and then checks
        // that Visible agrees.
        rig.popups.FramesUntil(() => !popup.gameObject.activeSelf);
        Assert.False(popup.Visible);
        Assert.Equal(1, rig.Clicks);
    }
}
