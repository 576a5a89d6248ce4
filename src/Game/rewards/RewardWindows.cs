using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The rewards windows the game manager hands out: the task board's panel and the titles window.</summary>
public static class RewardWindows
{
    /// <summary>Kept on the game manager as its part.</summary>
    [ManagerPart]
    public sealed class Held
    {
        [Required] public GameObject achievementTask;
        [Required] public GameObject achievement;
    }

    extension(GameContext c)
    {
        public AchievementTask achievementTask { get => c.Part<AchievementTask>(); set => c.SetPart(value); }
    }

    extension(GameManager gm)
    {
        public GameObject achievementTask { get => gm.Part<Held>().achievementTask; set => gm.Part<Held>().achievementTask = value; }
        public GameObject achievement { get => gm.Part<Held>().achievement; set => gm.Part<Held>().achievement = value; }
    }
}
