/*
 * Checks that analytics events reach their file in order as whole JSON lines, and that failing
 * writes don't disturb the caller. All but the last test run an AnalyticsService on a temporary
 * folder, send events and call Flush before looking at the result. The last one takes a booted
 * game past midnight and reads the file it wrote. The guard watches the test's own log, and
 * Dispose verifies it after removing the folder.
 */
using System.Text.Json;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class AnalyticsTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("shellbrook-analytics").FullName;
    readonly Log log = new() { toConsole = false };
    readonly LogGuard guard = new();
    readonly AnalyticsSettings settings = new() { channel = "android", file = "analytics.jsonl", fault = "none" };

    public AnalyticsTests() => guard.Watch(log);

    public void Dispose()
    {
        // A folder that can't be deleted, say because a file is still in use, must not fail the
        // test or keep Verify from running.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        guard.Verify();
    }

    string FilePath => Path.Combine(dir, settings.file);

    // Every line of the file must be one whole JSON object.
    List<JsonElement> Lines() => File.ReadAllText(FilePath).Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    /// <summary>
    /// Records without a name are known by their kind, so the start record gives "start".
    /// </summary>
    static string Name(JsonElement e) => e.TryGetProperty("name", out var n) ? n.GetString() : e.GetProperty("kind").GetString();

    [Fact]
    public void Events_before_the_start_wait_and_then_go_out_in_order_after_it()
    {
        var service = new AnalyticsService(settings, dir, log);
        service.CustomEvent("tutorial_1");
        service.CustomEvent("tutorial_2");
        Assert.False(File.Exists(FilePath));
        service.Start("5f2c9a17e04b3d68c1a9f0e2", "android");
        service.AchievementUnlocked("Universe Crystal!");
        Assert.True(service.Flush(2000));
        // The two waiting events come ahead of the start record itself, and the later achievement
        // follows it.
        Assert.Equal(new[] { "tutorial_1", "tutorial_2", "start", "Universe Crystal!" }, Lines().Select(Name));
    }

    [Fact]
    public void A_line_torn_by_a_killed_process_is_cut_off_and_new_events_follow_whole()
    {
        // One whole line, then a second that breaks off inside a property name and has no line
        // end.
        File.WriteAllText(FilePath, "{\"kind\":\"event\",\"name\":\"Day 3\"}\n{\"kind\":\"event\",\"na");
        var service = new AnalyticsService(settings, dir, log);
        service.Start("key", "android");
        for (int i = 0; i < 200; i++) service.CustomEvent("tutorial_2");
        Assert.True(service.Flush(2000));
        var lines = Lines();
        // One old whole line, the start record and 200 events make 202. A leftover of the torn
        // line would make the parsing in Lines throw.
        Assert.Equal(202, lines.Count);
        Assert.Equal("Day 3", Name(lines[0]));
        Assert.EndsWith("\n", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_service_that_cannot_write_logs_once_and_never_throws()
    {
        settings.fault = "failure";
        guard.Expect("couldn't be written");
        var service = new AnalyticsService(settings, dir, log);
        service.Start("key", "android");
        service.CustomEvent("Day 1");
        service.CustomEvent("Day 2");
        // Flush still reports success although nothing can be written, so a broken file doesn't
        // hold up the caller.
        Assert.True(service.Flush(2000));
        Assert.Single(log.recent, l => l.text.Contains("couldn't be written"));
    }

    [Fact]
    public void The_file_holds_the_day_event_after_midnight()
    {
        using var run = new GameRun();
        run.Boot();
        run.PassTitle();
        run.Settle();
        var record = SaveManager.data;
        int day = record.inGameDays;
        // With the clock at 23:59 and the timer at 59.9, the day changes after a short stretch of
        // steps. The old day was read first, so from day 1 the test looks for "Day 2".
        record.inGameHrs = 23;
        record.inGameMins = 59;
        run.gm.datetimeController.timer = 59.9f;
        run.runtime.StepUntil(() => record.inGameDays == day + 1);
        var service = PlatformStandIns.Current.analytics;
        Assert.True(service.Started);
        Assert.True(service.Flush(2000));
        var names = File.ReadAllLines(Path.Combine(run.dataDir, Settings.current.analytics.file)).Select(l => Name(JsonDocument.Parse(l).RootElement)).ToList();
        Assert.Contains($"Day {day + 1}", names);
    }
}
