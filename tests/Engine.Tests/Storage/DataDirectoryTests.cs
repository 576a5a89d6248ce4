/*
 * Checks how the data folder is chosen and that names cannot lead out of it. The environment is
 * passed in as a lookup function, so the tests never touch the real variables.
 */
using Shellbrook.Engine;

namespace Shellbrook.Engine.Tests.Storage;

public class DataDirectoryTests
{
    [Theory]
    [InlineData("/xdg", "/home/p", "/xdg/shellbrook")]
    [InlineData("relative/xdg", "/home/p", "/home/p/.local/share/shellbrook")]
    [InlineData("", "/home/p", "/home/p/.local/share/shellbrook")]
    [InlineData(null, "/home/p", "/home/p/.local/share/shellbrook")]
    public void Default_folder_follows_xdg_then_home(string xdg, string home, string expected)
    {
        // The expected paths hold for Linux only; elsewhere the test returns without checking.
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataDirectory.Default(k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void The_argument_wins_and_the_folder_is_created()
    {
        using var tmp = new TempFolder();
        // The lookup answers "/nowhere" to everything, so a result under the temporary folder can
        // only come from the argument. Both missing levels are created.
        var d = DataDirectory.Resolve(tmp["given/deeper"], _ => "/nowhere");
        Assert.Equal(tmp["given/deeper"], d.persistentDataPath);
        Assert.True(Directory.Exists(d.persistentDataPath));
    }

    [Theory]
    [InlineData("prefs.json", true)]
    [InlineData("backups/prefs-2026-01-01.json", true)]
    [InlineData("..", false)]
    [InlineData("../prefs.json", false)]
    [InlineData("backups/../../x", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("\\share\\x", false)]
    [InlineData("", false)]
    public void Names_must_stay_inside_the_folder(string name, bool allowed)
    {
        using var tmp = new TempFolder();
        var d = new DataDirectory(tmp.path);
        // The separator is part of the prefix, so a sibling such as "/t/ab2" would not pass for a
        // path inside "/t/ab".
        if (allowed) Assert.StartsWith(tmp.path + Path.DirectorySeparatorChar, d.PathOf(name));
        else Assert.Throws<ArgumentException>(() => d.PathOf(name));
    }
}
