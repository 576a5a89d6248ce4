/*
 * Runs the real program with HOME and the XDG variables pointed into a temporary home, then looks
 * at which files ended up in which folder. Player owns that home and starts a fresh process for
 * each run, so what one run leaves on disk is what the next one finds. The first test fills the
 * data folder from the fixture before its first run and uses Where to work out each file's new
 * place; the second starts with no data folder.
 */
namespace Shellbrook.Desktop.Tests;

/// <summary>
/// A player's folders without --data-dir: settings, the log and photos each in their own place, and a data
/// folder written by an earlier version (the fixture, as that version left it) moved over once, losing nothing.
/// </summary>
public class UserFoldersTests
{
    static readonly string Earlier = Path.Combine(TestPaths.Repo, "tests", "Desktop.Tests", "fixtures", "earlier-data-folder");

    sealed class Player : IDisposable
    {
        /// <summary>
        /// Never started itself: it only supplies the folder that holds Home and the environment
        /// that Run copies.
        /// </summary>
        public readonly GameProcess game = new() { userFolders = true };
        public string Home => game.PathIn("home");
        public string Data => Path.Combine(Home, "data", "shellbrook");
        public string Config => Path.Combine(Home, "config", "shellbrook");
        public string State => Path.Combine(Home, "state", "shellbrook");
        public string Photos => Path.Combine(Home, "Pictures", "Shellbrook");

        public Player()
        {
            // WriteAllText does not create folders, so config has to exist first. $HOME goes into
            // the file literally, and Photos must name the same folder as this line does.
            Directory.CreateDirectory(Path.Combine(Home, "config"));
            File.WriteAllText(Path.Combine(Home, "config", "user-dirs.dirs"), "XDG_PICTURES_DIR=\"$HOME/Pictures\"\n");
            game.environment["HOME"] = Home;
            game.environment["XDG_DATA_HOME"] = Path.Combine(Home, "data");
            game.environment["XDG_CONFIG_HOME"] = Path.Combine(Home, "config");
            game.environment["XDG_STATE_HOME"] = Path.Combine(Home, "state");
        }

        /// <summary>
        /// Returns both output streams of one finished run. Each call has its own process object,
        /// disposed on return, while Home stays until the Player is disposed.
        /// </summary>
        public string Run(params string[] args)
        {
            using var g = new GameProcess { userFolders = true };
            foreach (var (k, v) in game.environment) g.environment[k] = v;
            int code = g.Run(args);
            Assert.True(code == 0, $"exit {code}\n{g.Output}\n{g.Errors}");
            return g.Output + g.Errors;
        }

        public void Dispose() => game.Dispose();
    }

    /// <summary>
    /// Maps a path relative to the old data folder to its new place. Exact names come first, then
    /// the prefix: screenshots/a.png loses its folder and becomes Photos/a.png, while game.save
    /// falls through and stays in Data.
    /// </summary>
    static string Where(Player p, string rel) => rel switch
    {
        "desktop-settings.json" or "settings.json" => Path.Combine(p.Config, rel),
        "shellbrook.log" => Path.Combine(p.State, rel),
        _ when rel.StartsWith("screenshots/") => Path.Combine(p.Photos, Path.GetFileName(rel)),
        _ => Path.Combine(p.Data, rel),
    };

    [Fact]
    public void An_earlier_data_folder_is_moved_over_once_and_every_file_arrives_whole()
    {
        using var p = new Player();
        // Keys use forward slashes on every platform, because Where and the checks below match on
        // "screenshots/".
        var files = Directory.GetFiles(Earlier, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(Earlier, f).Replace('\\', '/'), File.ReadAllBytes);
        // The run works on a copy, so the fixture stays as it is for comparison.
        foreach (var (rel, bytes) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(p.Data, rel))!);
            File.WriteAllBytes(Path.Combine(p.Data, rel), bytes);
        }

        string said = p.Run("--headless", "--frames", "30");

        foreach (var (rel, bytes) in files)
        {
            string now = Where(p, rel);
            Assert.True(File.Exists(now), $"{rel} is not at {now}\n{said}");
            // The log goes on in the same file; everything else is untouched by a headless run.
            if (rel == "shellbrook.log") Assert.StartsWith(File.ReadAllText(Path.Combine(Earlier, rel)), File.ReadAllText(now));
            else if (rel.StartsWith("screenshots/") || rel.Contains("settings")) Assert.Equal(bytes, File.ReadAllBytes(now));
        }
        // Path.Exists also finds directories, which the screenshots entry needs.
        foreach (var gone in new[] { "desktop-settings.json", "settings.json", "shellbrook.log", "screenshots" })
            Assert.False(Path.Exists(Path.Combine(p.Data, gone)), $"{gone} is still in the data folder");
        Assert.Contains("from an earlier version's folder: moved", File.ReadAllText(Path.Combine(p.State, "shellbrook.log")));
        // The earlier game was loaded, not a new one begun: a new one would be back in the guide.
        Assert.Contains("\"tutorialComplete\":true", File.ReadAllText(Path.Combine(p.Data, "game.save")));

        // Once: the next start moves nothing and leaves no second copies.
        string again = p.Run("--headless", "--frames", "10");
        // Searches this run's own output, since the log file still holds the line from the first
        // run.
        Assert.DoesNotContain("from an earlier version's folder", again);
        Assert.Empty(Directory.GetFiles(p.Home, "*-moved*", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFiles(p.Home, "*.moving", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_new_player_gets_the_log_in_the_state_folder_and_nothing_of_it_in_the_data_folder()
    {
        using var p = new Player();
        p.Run("--headless", "--frames", "10");
        Assert.True(File.Exists(Path.Combine(p.State, "shellbrook.log")));
        Assert.True(File.Exists(Path.Combine(p.Data, "game.save")));
        Assert.False(File.Exists(Path.Combine(p.Data, "shellbrook.log")));
    }
}
