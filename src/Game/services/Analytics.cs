using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The analytics events of the game (the day at midnight, the tutorial's stages, the crystal quest).
/// Recording never fails the caller: a broken service is logged and the game goes on.
/// </summary>
public static class Analytics
{
    public const string DayEventPrefix = "Day ";

    public static void CustomEvent(string name) => Guard(s => s.CustomEvent(name));

    public static void AchievementUnlocked(string name) => Guard(s => s.AchievementUnlocked(name));

    /// <summary>"Day " and the new day's number, recorded when the clock passes midnight.</summary>
    public static void Day(int day) => CustomEvent(DayEventPrefix + day);

    static void Guard(Action<AnalyticsService> record)
    {
        try { record(PlatformStandIns.Current.analytics); }
        catch (Exception e) when (e is JavaException or IOException or UnauthorizedAccessException)
        {
            Runtime.Current?.log.Warning($"An analytics event was lost: {e.Message}");
        }
    }
}
