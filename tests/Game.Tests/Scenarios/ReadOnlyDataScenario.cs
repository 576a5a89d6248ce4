/*
 * Plays two sessions on one data directory: the first leaves a save behind, the second boots with
 * the directory locked. A save is tried under the lock, then again after it is lifted without a
 * restart, and each time the failure flag, the tip text and the file on disk are compared. Lock
 * removes write access and returns the object that restores it.
 */
using System.Diagnostics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>A data directory that can't be written: the game plays, says so on screen, and saves once it can again.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public class ReadOnlyDataScenario
{
    [Fact]
    public void A_run_from_a_read_only_data_directory_tells_the_player_and_saves_once_writable_again()
    {
        using var run = new GameRun();
        run.logGuard.ExpectAll(LogGuard.WriteFailures);
        run.Boot();
        run.Settle();
        run.Quit();
        // Locked between the sessions, so the second boot itself meets the read-only directory.
        var locked = Lock(run.dataDir);
        try
        {
            run.Boot();
            run.Settle();
            run.PassTitle();
            SaveManager.data.Shelly = 4242;
            run.Frames(10);
            SaveManager.SaveGame();

            Assert.True(run.gm.savesFailing);
            Assert.Contains("can't be saved", TipText(run));
            // The file still holds the first session's coins; 4242 exists only in memory until the
            // later save.
            Assert.NotEqual(4242, JsonRecord.FromJson<SaveManager.Data>(File.ReadAllText(Path.Combine(run.dataDir, SaveManager.SaveFileName))).Shelly);
        }
        finally { locked.Dispose(); }

        // Still running, the next save point succeeds and the player hears of it.
        SaveManager.SaveGame();
        Assert.False(run.gm.savesFailing);
        Assert.Contains("saved again", TipText(run));
        Assert.Equal(4242, JsonRecord.FromJson<SaveManager.Data>(File.ReadAllText(Path.Combine(run.dataDir, SaveManager.SaveFileName))).Shelly);
    }

    static string TipText(GameRun run) => run.gm.gameTip.transform.GetChild(2).GetComponent<Text>().text;

    // Permissions stop ordinary users; a test run as root is stopped by the immutable flag instead.
    internal static IDisposable Lock(string dir)
    {
        // Read and execute still let the game list the directory and open its files.
        File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        bool immutable = false;
        if (DataDirectory.Writable(dir)) immutable = Chattr("+i", dir);
        // Without this check the test could go on with a directory that still takes writes.
        Assert.False(DataDirectory.Writable(dir), "the test couldn't make the folder read-only");
        return new Unlock(() =>
        {
            // The flag has to go before the mode can be changed.
            if (immutable) Chattr("-i", dir);
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        });
    }

    static bool Chattr(string flag, string dir)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("chattr", new[] { flag, dir }) { RedirectStandardError = true });
            p!.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    sealed class Unlock(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
