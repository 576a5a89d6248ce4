/*
 * Tests how GameFolders.ForUser picks the data, config, state and screenshots folders from
 * environment variables, and how InOne puts them all under one path. For builds the lookup from
 * the pairs a test lists, so the machine's real environment plays no part.
 */
using Shellbrook.Engine;

namespace Shellbrook.Engine.Tests.Storage;

/// <summary>Which folder each kind of file goes to, from the environment as a Linux desktop sets it.</summary>
public class GameFoldersTests
{
    const string Home = "/home/ann";

    static GameFolders For(params (string name, string value)[] vars)
    {
        var env = vars.ToDictionary(v => v.name, v => v.value);
        // A variable that was not listed reads as null, the same as unset.
        return GameFolders.ForUser(n => env.GetValueOrDefault(n));
    }

    [Fact]
    public void With_only_a_home_each_kind_goes_to_its_xdg_default()
    {
        var f = For(("HOME", Home));
        Assert.Equal(new GameFolders($"{Home}/.local/share/shellbrook", $"{Home}/.config/shellbrook",
            $"{Home}/.local/state/shellbrook", $"{Home}/.local/share/shellbrook/screenshots"), f);
        Assert.False(f.IsOneFolder);
    }

    [Fact]
    public void Absolute_xdg_variables_win_and_relative_ones_are_ignored()
    {
        var f = For(("HOME", Home), ("XDG_DATA_HOME", "/d"), ("XDG_CONFIG_HOME", "/c"), ("XDG_STATE_HOME", "rel/state"));
        Assert.Equal(("/d/shellbrook", "/c/shellbrook", $"{Home}/.local/state/shellbrook"), (f.data, f.config, f.state));
    }

    [Fact]
    public void Without_a_home_the_settings_and_log_stay_with_the_data()
    {
        // With no HOME there is no default for config or state, so all follows the data folder.
        // XDG_CONFIG_HOME alone gives no data folder, and the result is null.
        var f = For(("XDG_DATA_HOME", "/d"));
        Assert.Equal(GameFolders.InOne("/d/shellbrook"), f);
        Assert.Null(For(("XDG_CONFIG_HOME", "/c")));
    }

    /// <summary>
    /// A null expectation means the fallback beside the data. A usable entry is quoted and absolute
    /// once $HOME is filled in; its trailing slash is dropped and "Shellbrook" added.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Pictures\"", Home + "/Pictures/Shellbrook")]
    [InlineData("# a comment\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"/srv/photos/\"", "/srv/photos/Shellbrook")]
    // Pointing it at the home folder itself is how a user says there is no pictures folder.
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"", null)]
    [InlineData("XDG_PICTURES_DIR=\"$HOME\"", null)]
    [InlineData("XDG_PICTURES_DIR=\"Pictures\"", null)]
    [InlineData("XDG_PICTURES_DIR=$HOME/Pictures", null)]
    public void Photos_go_to_the_pictures_folder_named_in_user_dirs_else_the_data_folder(string userDirs, string expected)
    {
        using var tmp = new TempFolder();
        string config = tmp["config"];
        Directory.CreateDirectory(config);
        if (userDirs != null) File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), userDirs + "\n");
        // user-dirs.dirs is looked for in the config home, so pointing that at the temporary
        // folder supplies the text under test.
        var f = For(("HOME", Home), ("XDG_CONFIG_HOME", config));
        Assert.Equal(expected ?? $"{Home}/.local/share/shellbrook/screenshots", f.screenshots);
    }

    [Fact]
    public void One_named_folder_holds_everything()
    {
        var f = GameFolders.InOne("/tmp/x/../y");
        Assert.True(f.IsOneFolder);
        // The path is normalised first: "/tmp/x/../y" becomes "/tmp/y".
        Assert.Equal(("/tmp/y", "/tmp/y/screenshots"), (f.data, f.screenshots));
    }
}
