namespace Shellbrook.Game;

/// <summary>What <c>content/achievements.json</c> holds: each task row's texts and reward, the title badges and the two claim messages.</summary>
[Serializable]
public sealed class AchievementContent
{
    public const string File = "achievements.json";

    public TaskRow[] tasks = Array.Empty<TaskRow>();
    public Badge[] badges = Array.Empty<Badge>();
    public StringT pioneer = new();
    /// <summary>Shown in the titles window while no title is held.</summary>
    public StringT noneYet = new();
    public StringT failed = new();
    public StringT reward = new();

    [Serializable]
    public sealed class TaskRow
    {
        public string key;
        public StringT name = new();
        public StringT task = new();
        public int shelly;
        public int feather;
        public GetAchievementReward.ItemReward[] items = Array.Empty<GetAchievementReward.ItemReward>();
    }

    [Serializable]
    public sealed class Badge
    {
        public string group;
        public string name;
        public StringT title = new();
        /// <summary>The grander titles wave their letters.</summary>
        public bool animated;
    }
}
