/*
 * Builds a chain of real processes: a private D-Bus daemon, dunst under its own virtual display,
 * and the game, the last two pointed at the bus by its address. The order matters, since the
 * address must be known before the others start and dunst must answer before the game sends
 * anything. The test then polls dunstctl to see the notification arrive. The game is disposed when
 * the test method ends, and the helper processes after that, in Dispose.
 */
using System.Diagnostics;

namespace Shellbrook.Desktop.Tests;

/// <summary>
/// A notification that falls due while the game runs in its window reaches a real notification
/// daemon (dunst) on a private session bus that the test starts, and goes nowhere else.
/// </summary>
public class NotificationDaemonTests : IDisposable
{
    readonly List<Process> started = new();

    public void Dispose()
    {
        foreach (var p in started)
        {
            // A process that exits between the check and the kill can raise
            // InvalidOperationException, which must not keep the remaining ones from being
            // stopped.
            try { if (!p.HasExited) p.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            p.Dispose();
        }
    }

    /// <summary>
    /// For programs that stay running: the process is recorded in the list so that Dispose ends it,
    /// and its output is left for the caller to read.
    /// </summary>
    Process Spawn(string file, IDictionary<string, string> env, params string[] args)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (k, v) in env) psi.Environment[k] = v;
        var p = Process.Start(psi) ?? throw new InvalidOperationException($"{file} did not start");
        started.Add(p);
        return p;
    }

    /// <summary>
    /// For short commands that finish by themselves. Returns the exit code with both output streams
    /// joined, or -1 if the process is still running ten seconds after its output ended.
    /// </summary>
    static (int code, string output) Run(string file, IDictionary<string, string> env, params string[] args)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (k, v) in env) psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        if (!p.WaitForExit(10000)) { p.Kill(true); return (-1, output); }
        return (p.ExitCode, output);
    }

    static void WaitFor(Func<bool> condition, int seconds, string what)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("gave up waiting for " + what);
            Thread.Sleep(100);
        }
    }

    [Fact]
    public void A_due_notification_reaches_the_daemon_on_a_private_session_bus()
    {
        var bus = Spawn("dbus-daemon", new Dictionary<string, string>(), "--session", "--nofork", "--print-address=1");
        // Blocks until the daemon prints its address on standard output, and gives null if the
        // stream closes first.
        string address = bus.StandardOutput.ReadLine()?.Trim();
        Assert.False(string.IsNullOrEmpty(address), "the private session bus gave no address");
        var env = new Dictionary<string, string> { ["DBUS_SESSION_BUS_ADDRESS"] = address };
        Spawn("xvfb-run", env, "-a", "-s", "-screen 0 640x480x24", "dunst");
        // dunstctl exits with 0 only once dunst answers on this bus, so success here means the
        // daemon is ready.
        WaitFor(() => Run("dunstctl", env, "count", "displayed").code == 0, 20, "dunst on the private bus");

        using var game = new GameProcess();
        game.environment["DBUS_SESSION_BUS_ADDRESS"] = address;
        // Four seconds ahead, so that the notification falls due after the file is written, while
        // the game is running.
        string due = DateTime.UtcNow.AddSeconds(4).ToString("O");
        File.WriteAllText(game.PathIn("notifications.json"),
            $$"""{"lastId":7,"channels":[{"id":"test","name":"Test","description":"","importance":3}],"notifications":[{"id":7,"channelId":"test","title":"Shellbrook","text":"The tide is in at the harbour","smallIcon":"","largeIcon":"","fireTime":"{{due}}","status":1}]}""");
        game.Start("--skip-tutorial", "--frames", "3600");

        WaitFor(() => int.TryParse(Run("dunstctl", env, "count", "displayed").output.Trim(), out int n) && n > 0, 60, "the notification on the daemon");
        // Dunst's history lists notifications that are no longer displayed, so they are closed
        // before the text is looked up there.
        Run("dunstctl", env, "close-all");
        WaitFor(() => Run("dunstctl", env, "history").output.Contains("The tide is in at the harbour"), 10, "the notification in the daemon's history");
        // The file was written with status 1, so a 2 shows that the game itself recorded the
        // change.
        Assert.Contains("\"status\": 2", File.ReadAllText(game.PathIn("notifications.json")));
    }
}
