using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Drives the tutorial headless as a player would: pages, the help, dialogues and logs, the shop's flag.</summary>
sealed class TutorialPlay
{
    public readonly GameRun run;
    public TutorialPlay(GameRun run) => this.run = run;

    public Tutorial Tutorial => run.gm.tutorial.GetComponent<Tutorial>();
    public int Stage => Tutorial.currentTutorialStage;
    DialogueBox Box => run.gm.dialogueBox.GetComponent<DialogueBox>();

    /// <summary>A new game from the title through the opening pages to the tutorial's first stage.</summary>
    public void Start()
    {
        run.Boot(skipTutorial: false);
        run.Frames(2);
        run.PassTitle();
        run.Frames(2);
        var pages = run.runtime.FindObjectOfType<CutScenePages>();
        for (int i = 0; i < 20 && pages != null && !pages.gameObject.IsDestroyed; i++) { pages.NextPage(); run.Frames(1); }
        run.Frames(2);
    }

    public void Press(Key key)
    {
        var down = new InputSnapshot();
        down.keysHeld.Add(key);
        run.Frames(1, down);
        run.Frames(1);
    }

    public void StepUntil(Func<bool> done, int maxFrames = 3000)
    {
        for (int i = 0; i < maxFrames && !done(); i++) run.runtime.Step();
        Assert.True(done(), $"still at stage {Stage}; report shown {run.gm._endDayReport?.gameObject.activeInHierarchy}");
    }

    /// <summary>Reads the open dialogue to its end, each line once it is typed.</summary>
    public void ReadDialogue()
    {
        StepUntil(() => Box.gameObject.activeSelf);
        for (int i = 0; i < 40 && Box.gameObject.activeSelf; i++)
        {
            run.Frames(90);
            if (Box.gameObject.activeSelf) Box.DisplayNextSentences();
        }
        run.Frames(30);
        Assert.False(Box.gameObject.activeSelf);
    }

    /// <summary>Closes the day's sales report with its key, as the player does, once it is up.</summary>
    public void CloseReport()
    {
        var report = run.gm._endDayReport.gameObject;
        StepUntil(() => report.activeInHierarchy);
        run.Frames(30);
        Press(Key.Enter);
        StepUntil(() => !report.activeInHierarchy, 300);
        run.Frames(1);
    }

    public void ReadLog(string name)
    {
        var log = Tutorial.logs.Single(l => l.gameObject.name == name);
        StepUntil(() => log.gameObject.activeSelf);
        for (int i = 0; i < 10 && log.gameObject.activeSelf; i++)
        {
            run.Frames(150);
            log.DisplayNextSentence();
            run.Frames(20);
        }
        Assert.False(log.gameObject.activeSelf);
    }
}
