/*
 * Checks on real files that the game reads its settings from a config folder apart from the data
 * folder, and that FolderMove.Run carries files out of the data folder without overwriting a file
 * or following a link. Each test lays files down with Write in folders derived from one GameRun's
 * data folder, boots the game or runs the move, then reads the disk back. The two move tests need
 * only the paths and never boot the game.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The settings read from their own folder, and the one-time move of an earlier version's files.</summary>
public class FolderMoveTests : IDisposable
{
    readonly GameRun run = new(TestAreas.VillageAndShop());
    string Base => Path.GetDirectoryName(run.dataDir)!;
    /// <summary>
    /// Config, state and pictures lie beside the data folder under Base, so a file written to the
    /// wrong one of the four shows up.
    /// </summary>
    GameFolders Folders => new(run.dataDir, Path.Combine(Base, "config"), Path.Combine(Base, "state"), Path.Combine(Base, "Pictures", "Shellbrook"));

    public void Dispose() => run.Dispose();

    static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Fact]
    public void The_game_reads_both_settings_files_from_the_config_folder_and_writes_none_into_the_data_folder()
    {
        Write(Path.Combine(Folders.config, DesktopPrefs.FileName), """{"interfaceScale": 125}""");
        Write(Path.Combine(Folders.config, Settings.FileName), """{"promoCode": "SEASHELL"}""");
        run.Boot(folders: Folders);
        run.Settle();
        Assert.Equal(125, run.runtime.Context<GameContext>().desktop.settings.interfaceScale);
        Assert.Equal("SEASHELL", Settings.current.promoCode);
        // Saving makes the last check cover writing too: a save that still went to the data folder
        // would leave the file there.
        run.runtime.Context<GameContext>().desktop.Save();
        Assert.False(File.Exists(Path.Combine(run.dataDir, DesktopPrefs.FileName)));
    }

    [Fact]
    public void A_file_already_in_the_new_place_is_kept_and_the_old_one_arrives_beside_it()
    {
        var f = Folders;
        Write(Path.Combine(f.data, DesktopPrefs.FileName), "old");
        Write(Path.Combine(f.config, DesktopPrefs.FileName), "new");
        Write(Path.Combine(f.data, Log.FileName), "old log");
        Write(Path.Combine(f.data, GameFolders.ScreenshotsFolder, "a.png"), "photo");
        Write(Path.Combine(f.screenshots, "a.png"), "another photo");
        // A move cut short last time left its temporary copy: it is replaced, never taken for the file.
        Write(Path.Combine(f.state, "." + Log.FileName + FolderMove.MovingSuffix), "half");

        var said = FolderMove.Run(f);

        // Settings, log and photo make three. The settings and photo names are taken, so they
        // arrive with "-moved" before the extension, while the log keeps its name because only a
        // half copy stood in its way.
        Assert.Equal(3, said.Count(l => l.StartsWith("moved")));
        Assert.Equal("new", File.ReadAllText(Path.Combine(f.config, DesktopPrefs.FileName)));
        Assert.Equal("old", File.ReadAllText(Path.Combine(f.config, "desktop-settings-moved.json")));
        Assert.Equal("old log", File.ReadAllText(Path.Combine(f.state, Log.FileName)));
        Assert.Equal("another photo", File.ReadAllText(Path.Combine(f.screenshots, "a.png")));
        Assert.Equal("photo", File.ReadAllText(Path.Combine(f.screenshots, "a-moved.png")));
        Assert.Empty(Directory.GetFiles(Base, "*" + FolderMove.MovingSuffix, SearchOption.AllDirectories));
        Assert.False(Directory.Exists(Path.Combine(f.data, GameFolders.ScreenshotsFolder)));
        // Nothing is left to move, so a second run has nothing to say.
        Assert.Empty(FolderMove.Run(f));
    }

    [Fact]
    public void A_link_in_the_data_folder_is_left_alone_and_one_folder_moves_nothing()
    {
        var f = Folders;
        Write(Path.Combine(Base, "elsewhere"), "not ours");
        Directory.CreateDirectory(f.data);
        File.CreateSymbolicLink(Path.Combine(f.data, Settings.FileName), Path.Combine(Base, "elsewhere"));
        Write(Path.Combine(f.data, DesktopPrefs.FileName), "{}");

        // With one folder, source and target are the same. This runs before the real move, while
        // there are still files that could be moved.
        Assert.Empty(FolderMove.Run(GameFolders.InOne(f.data)));
        var said = FolderMove.Run(f);
        Assert.Contains(said, l => l.StartsWith("left") && l.Contains("it is a link"));
        Assert.False(File.Exists(Path.Combine(f.config, Settings.FileName)));
        Assert.Equal("not ours", File.ReadAllText(Path.Combine(Base, "elsewhere")));
        // The plain file beside the link still moves, so one entry left behind does not stop the
        // rest.
        Assert.True(File.Exists(Path.Combine(f.config, DesktopPrefs.FileName)));
    }
}
