using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The task board and its panel, the titles window, the daily reward and their buttons.</summary>
public sealed class RewardsInstaller : ISubsystemInstaller
{
    public const string BoardTag = "AchievementTask";
    public static StringT Read => UiTexts.Get("RewardsInstaller.Read");

    AchievementTask tasks;
    Achievement titles;
    DailReward daily;
    GameObject titlesTip;

    public void Build(MainSceneKit kit)
    {
        var content = kit.content.Load<AchievementContent>(AchievementContent.File);
        if (content == null) kit.log.Error($"The task list has no texts or rewards ({AchievementContent.File} could not be read); the rows stay empty.");
        var dailyContent = kit.content.Load<DailyRewardContent>(DailyRewardContent.File);
        if (dailyContent == null || dailyContent.steps.Length != DailReward.Steps)
            kit.log.Error($"The daily reward needs {DailReward.Steps} steps in {DailyRewardContent.File}; it pays only the steps it finds.");

        var (tip, marker) = RewardsHud.Build(kit.Canvas, () => Open(titles.gameObject), () => Open(tasks.gameObject));
        tasks = AchievementTaskView.Build(kit.Canvas, content);
        titles = TitlesView.Build(kit.Canvas, content);
        daily = DailyRewardView.Build(kit.Canvas, dailyContent);
        marker.panel = tasks;
        titlesTip = tip;
        kit.interactions.Register(BoardTag, (player, board) => player.OpenWindow(board, _ => Show(tasks.gameObject)), _ => Read);
    }

    public void Wire(MainSceneKit kit, GameManager manager)
    {
        manager.achievementTask = tasks.gameObject;
        manager.achievement = titles.gameObject;
        manager.dailyReward = daily.gameObject;
        manager.AchievementSystemTip = titlesTip;
        // Over the counters that other subsystems add while they are wired.
        tasks.transform.SetAsLastSibling();
        titles.transform.SetAsLastSibling();
        daily.transform.SetAsLastSibling();
        // The feathers fly to the counter by its tag.
        if (manager.featherCounter != null && manager.featherCounter.tag is null or Interactions.Untagged or "")
            manager.featherCounter.tag = FeatherFly.TargetTag;
    }

    // From a button or key: one window at a time, so a window already holding the game keeps it.
    static bool Open(GameObject window)
    {
        var gm = GameManager.instance;
        if (gm == null || window == null || gm.UIopened) return false;
        return Show(window);
    }

    // The board's interaction has raised the freeze already.
    static bool Show(GameObject window)
    {
        if (window == null) return false;
        // In front of the buttons and counters built after it (the gear among them).
        window.transform.SetAsLastSibling();
        window.SetActive(true);
        return true;
    }
}
