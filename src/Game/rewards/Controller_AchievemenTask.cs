using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The marker on the task button: always shown until the task panel has been opened once, then
/// exactly while some reward waits. It recomputes when the panel says rewards may have changed.
/// </summary>
public class Controller_AchievemenTask : Component
{
    public GameObject Tip;
    /// <summary>The task panel, handed over when the interface is built; otherwise found through the game manager.</summary>
    public AchievementTask panel;

    AchievementTask Panel => panel ?? GameManager.instance?.achievementTask?.GetComponent<AchievementTask>() ?? AchievementTask.instance;

    AchievementTask subscribed;

    protected override void Awake()
    {
        subscribed = Panel;
        if (subscribed != null) subscribed.onAchievementRewardChange += UpdateTip;
    }

    protected override void Start()
    {
        if (subscribed == null)
        {
            subscribed = Panel;
            if (subscribed != null) subscribed.onAchievementRewardChange += UpdateTip;
        }
        var store = SaveManager.store;
        if (store == null || !store.HasKey(AchievementTask.OpenedKey)) Tip?.SetActive(true);
        if (Tip != null && !Tip.activeSelf) UpdateTip();
    }

    protected override void OnDestroy()
    {
        if (subscribed != null && !subscribed.IsDestroyed) subscribed.onAchievementRewardChange -= UpdateTip;
    }

    public void UpdateTip()
    {
        var panel = Panel;
        Tip?.SetActive(panel != null && panel.CheckCanGetAchievement());
    }
}
