using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The game's analytics events. The platform's service takes this over; until then the events are only logged.</summary>
public interface IAnalyticsEvents
{
    void AchievementUnlocked(string achievementName);
}

/// <summary>Writes each event to the game's log.</summary>
public sealed class LoggedAnalyticsEvents : IAnalyticsEvents
{
    readonly Func<Log> log;

    public LoggedAnalyticsEvents(Func<Log> log) { this.log = log; }

    public readonly List<string> reported = new();

    public void AchievementUnlocked(string achievementName)
    {
        reported.Add(achievementName);
        log()?.Debug($"analytics: achievement unlocked \"{achievementName}\"");
    }
}
