namespace Shellbrook.Game;

/// <summary>What <c>content/daily-reward.json</c> holds: the seven steps of the cycle and the tip shown after a collection.</summary>
[Serializable]
public sealed class DailyRewardContent
{
    public const string File = "daily-reward.json";

    public Step[] steps = Array.Empty<Step>();
    public StringT title = new();
    public StringT tip = new();

    [Serializable]
    public sealed class Step
    {
        public int shelly;
        public int feather;
        /// <summary>How many coins fly for a money step.</summary>
        public int coins;
        public StringT label = new();
    }
}
