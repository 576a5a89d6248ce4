/*
 * Keeps the task board's rows in step with the player's collection. Showing the panel fills the
 * row texts, paints each status, records a first opening, then selects a row and registers the
 * window. A task's state is not stored: StatusOf derives it from the item catalogue and the
 * record's collected keys, and both the painting and the checks for a waiting reward go through
 * it. Rows are found by name under the contents object, so the task keys tie rules, content and
 * interface together.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The task board's panel: 22 collection tasks, each a row under <see cref="contents"/> named by its
/// key, shown as not done, reward waiting or reward collected. States are worked out each time the
/// panel is shown and after each claim; the first showing ever records "OpenedAchievementSystem".
/// </summary>
public partial class AchievementTask : Component
{
    public enum TaskStatus { incomplete = 0, available = 1, received = 2 }

    /// <summary>
    /// The task button's marker reads this key too. Renaming it would make a player who has already
    /// opened the board count as one who never has.
    /// </summary>
    public const string OpenedKey = "OpenedAchievementSystem";

    public static readonly StringT Incomplete = new("Not done", "未完成");
    public static readonly StringT Claim = new("Claim", "领取");
    public static readonly StringT Received = new("Claimed", "已领取");

    static readonly Color Black = new(0f, 0f, 0f, 1f), Green = new(0f, 1f, 0f, 1f), Grey = new(0.5f, 0.5f, 0.5f, 1f);

    public static AchievementTask instance { get => GameContext.Current.achievementTask; set => GameContext.Current.achievementTask = value; }

    public GameObject contents;
    /// <summary>Each row's texts and reward, from content; written into the rows in the language of the moment.</summary>
    public AchievementContent.TaskRow[] rowContent = Array.Empty<AchievementContent.TaskRow>();
    /// <summary>Raised when whether a reward waits may have changed.</summary>
    public Action onAchievementRewardChange;

    static ItemData Catalogue => GameManager.instance?.itemData;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // Only the panel still registered clears the reference, so destroying an older panel
        // leaves a newer one's in place.
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        FillTexts();
        updateAchievementTask();
        var store = SaveManager.store;
        if (store != null && !store.HasKey(OpenedKey))
        {
            // The task button's marker is forced on until this key exists. Raising the event makes
            // it recompute at once, so it goes off here when no reward is waiting.
            store.SetInt(OpenedKey, 1);
            onAchievementRewardChange?.Invoke();
        }
        OnShown();
        GameManager.instance?.windows.Open(gameObject, Close);
    }

    void FillTexts()
    {
        foreach (var row in rowContent ?? Array.Empty<AchievementContent.TaskRow>())
        {
            // An entry without a key, or whose key names no row, is passed over and the rest are
            // still filled.
            var t = row?.key != null ? Row(row.key)?.transform : null;
            if (t == null) continue;
            SetText(t, "name", row.name);
            SetText(t, "task", row.task);
            SetText(t, "reward", RewardText.Describe(row, Catalogue));
        }
    }

    static void SetText(Transform row, string child, string value)
    {
        if (row.Find(child)?.GetComponent<Text>() is { } text) text.text = value ?? "";
    }

    public void updateAchievementTask()
    {
        updateAllTask();
        updateFishTask();
        updateMineralTask();
    }

    public void updateAllTask() => UpdateGroup(AchievementRules.Group.all);
    public void updateFishTask() => UpdateGroup(AchievementRules.Group.fish);
    public void updateMineralTask() => UpdateGroup(AchievementRules.Group.mineral);

    void UpdateGroup(AchievementRules.Group group)
    {
        foreach (var rule in AchievementRules.Tasks)
            if (rule.group == group) setTaskStatus(Row(rule.key), StatusOf(rule));
    }

    public bool foundAchieveTask(string taskName)
        => SaveManager.data?.gotAchievements != null && SaveManager.data.gotAchievements.Contains(taskName);

    /// <summary>A key collected before its condition holds (a damaged record) still shows as not done.</summary>
    public TaskStatus StatusOf(AchievementRules.Rule rule)
    {
        var catalogue = Catalogue;
        // Without a catalogue a task reads as incomplete, so nothing is offered before the item
        // data is there. A met condition gives available until its key is in the record, then
        // received.
        if (catalogue == null || !rule.met(catalogue)) return TaskStatus.incomplete;
        return foundAchieveTask(rule.key) ? TaskStatus.received : TaskStatus.available;
    }

    public TaskStatus StatusOf(string key) => AchievementRules.TaskFor(key) is { } r ? StatusOf(r) : TaskStatus.incomplete;

    public GameObject Row(string key) => contents?.transform.Find(key)?.gameObject;

    public void setTaskStatus(GameObject task, TaskStatus status)
    {
        if (task == null) return;
        // Only a waiting reward enables the button. The last arm catches a number outside the
        // enum: its null word makes the method return below and leave the row as it was.
        var (word, statusColour, textColour, enabled) = status switch
        {
            TaskStatus.incomplete => (Incomplete, Black, Black, false),
            TaskStatus.available => (Claim, SafePalette.Claimable(Green), Black, true),
            TaskStatus.received => (Received, Grey, Grey, false),
            _ => ((StringT)null, Black, Black, false),
        };
        if (word == null) return;
        var t = task.transform;
        var statusObject = t.Find("status");
        if (statusObject?.GetComponentInChildren<Text>(true) is { } statusText)
        {
            statusText.text = word;
            statusText.color = statusColour;
        }
        if (statusObject?.GetComponent<Button>() is { } button) button.interactable = enabled;
        foreach (var child in new[] { "name", "task", "reward" })
            if (t.Find(child)?.GetComponent<Text>() is { } text) text.color = textColour;
    }

    public bool CheckAllTask() => AnyAvailable(AchievementRules.Group.all);
    public bool CheckFishTask() => AnyAvailable(AchievementRules.Group.fish);
    public bool CheckMineralTask() => AnyAvailable(AchievementRules.Group.mineral);

    /// <summary>
    /// The task button's marker shows or hides by this answer. The groups are named one by one here
    /// and in updateAchievementTask, so a group added to the rules must be added in both.
    /// </summary>
    public bool CheckCanGetAchievement() => CheckAllTask() || CheckFishTask() || CheckMineralTask();

    bool AnyAvailable(AchievementRules.Group group)
    {
        foreach (var rule in AchievementRules.Tasks)
            if (rule.group == group && StatusOf(rule) == TaskStatus.available) return true;
        return false;
    }
}
