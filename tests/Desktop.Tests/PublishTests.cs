using System.Diagnostics;
using System.Text;
using System.Xml.Linq;

namespace Shellbrook.Desktop.Tests;

/// <summary>One run of the publish script for Linux and Windows, shared by the packaging tests.</summary>
public sealed class Published : IDisposable
{
    public readonly string root = Directory.CreateTempSubdirectory("shellbrook-publish").FullName;
    public readonly string output;
    public readonly int exitCode;
    public string Linux => Path.Combine(root, "linux-x64", "shellbrook");
    public string Windows => Path.Combine(root, "win-x64", "shellbrook");

    public Published()
    {
        (exitCode, output) = Tool.Run("bash", Path.Combine(TestPaths.Repo, "packaging", "publish.sh"), "--out", root, "linux-x64", "win-x64");
    }

    public void Dispose()
    {
        try { Directory.Delete(root, recursive: true); } catch (IOException) { }
    }
}

static class Tool
{
    /// <summary>Runs a program to its end; the exit status and everything it printed.</summary>
    public static (int code, string output) Run(string file, params string[] args) => RunIn(null, file, args);

    /// <summary>The same with exactly the given environment (nothing inherited), as `env -i` starts it.</summary>
    public static (int code, string output) RunIn(Dictionary<string, string> environment, string file, params string[] args)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (environment != null)
        {
            psi.Environment.Clear();
            foreach (var (k, v) in environment) psi.Environment[k] = v;
        }
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        string stdout = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(600_000)) { p.Kill(entireProcessTree: true); throw new TimeoutException($"{file} did not finish"); }
        return (p.ExitCode, stdout + err.Result);
    }
}

/// <summary>
/// The published game as a player or a packager meets it: a self-contained folder without debug files that
/// starts with an empty environment, the tarball's install script, the menu entry and metainfo the desktop's
/// own validators accept, and a Windows program carrying its icon and DPI manifest.
/// </summary>
public class PublishTests : IClassFixture<Published>
{
    readonly Published pub;
    const string Id = "org.shellbrook.Shellbrook";
    static readonly int[] IconSizes = { 16, 32, 48, 64, 128, 256, 512 };

    public PublishTests(Published pub)
    {
        this.pub = pub;
        Assert.True(pub.exitCode == 0, pub.output);
    }

    [Fact]
    public void The_linux_folder_has_no_debug_files_and_starts_headless_from_an_empty_environment()
    {
        Assert.Empty(Directory.GetFiles(pub.Linux, "*.pdb", SearchOption.AllDirectories));
        // Self-contained: the runtime is in the folder, not found through DOTNET_ROOT or PATH.
        Assert.True(File.Exists(Path.Combine(pub.Linux, "libcoreclr.so")));
        string data = Path.Combine(pub.root, "data");
        var (code, said) = Tool.RunIn(new(), Path.Combine(pub.Linux, "shellbrook"), "--headless", "--frames", "30", "--data-dir", data);
        Assert.True(code == 0, said);
        Assert.True(File.Exists(Path.Combine(data, "game.save")), said);
    }

    [Fact]
    public void The_tarball_installs_for_one_user_and_under_a_prefix_with_an_entry_and_metainfo_that_validate()
    {
        string version = Tool.Run(Path.Combine(pub.Linux, "shellbrook"), "--version").output.Trim().Split(' ')[1];
        string name = $"shellbrook-{version}-linux-x64";
        string unpacked = Path.Combine(pub.root, "unpacked");
        Directory.CreateDirectory(unpacked);
        var (tarCode, tarSaid) = Tool.Run("tar", "-C", unpacked, "-xzf", Path.Combine(pub.root, name + ".tar.gz"));
        Assert.True(tarCode == 0, tarSaid);
        string install = Path.Combine(unpacked, name, "install.sh");

        string home = Path.Combine(pub.root, "home");
        var env = new Dictionary<string, string> { ["HOME"] = home, ["PATH"] = "/usr/bin:/bin" };
        var (code, said) = Tool.RunIn(env, "/bin/sh", install);
        Assert.True(code == 0, said);
        string share = Path.Combine(home, ".local", "share");
        CheckInstalled(share, Path.Combine(home, ".local", "lib", "shellbrook", "shellbrook"));

        // The program through its link, as the menu would start it: the player's folders come from HOME.
        var (runCode, runSaid) = Tool.RunIn(env, Path.Combine(home, ".local", "bin", "shellbrook"), "--headless", "--frames", "20");
        Assert.True(runCode == 0, runSaid);
        Assert.True(File.Exists(Path.Combine(share, "shellbrook", "game.save")), runSaid);
        Assert.True(File.Exists(Path.Combine(home, ".local", "state", "shellbrook", "shellbrook.log")), runSaid);

        string prefix = Path.Combine(pub.root, "prefix with space");
        (code, said) = Tool.RunIn(env, "/bin/sh", install, "--prefix", prefix);
        Assert.True(code == 0, said);
        CheckInstalled(Path.Combine(prefix, "share"), Path.Combine(prefix, "lib", "shellbrook", "shellbrook"));

        (code, said) = Tool.RunIn(env, "/bin/sh", install, "--prefix", prefix, "--uninstall");
        Assert.True(code == 0, said);
        Assert.False(Directory.Exists(Path.Combine(prefix, "lib", "shellbrook")));
        Assert.False(File.Exists(Path.Combine(prefix, "share", "applications", Id + ".desktop")));

        // The metainfo's newest release is the program's own version.
        var release = XDocument.Load(Path.Combine(TestPaths.Repo, "packaging", "linux", Id + ".metainfo.xml")).Descendants("release").First();
        Assert.Equal(version, release.Attribute("version")!.Value);
    }

    static void CheckInstalled(string share, string program)
    {
        string entry = Path.Combine(share, "applications", Id + ".desktop");
        var (code, said) = Tool.Run("desktop-file-validate", entry);
        Assert.True(code == 0 && said.Trim() == "", $"desktop-file-validate {entry}:\n{said}");
        string text = File.ReadAllText(entry);
        Assert.Contains($"Exec=\"{program}\"", text);
        Assert.Contains("Comment[zh_CN]=", text);
        Assert.Contains("Categories=Game;Simulation;", text);
        Assert.True(File.Exists(program), program);

        string metainfo = Path.Combine(share, "metainfo", Id + ".metainfo.xml");
        (code, said) = Tool.Run("appstreamcli", "validate", "--no-net", metainfo);
        Assert.True(code == 0, $"appstreamcli validate {metainfo}:\n{said}");
        // Every screenshot it names is one of ours.
        foreach (var image in XDocument.Load(metainfo).Descendants("image"))
            Assert.True(File.Exists(Path.Combine(TestPaths.Repo, "docs", "screens", Path.GetFileName(image.Value))), image.Value);

        foreach (int n in IconSizes)
        {
            string icon = Path.Combine(share, "icons", "hicolor", $"{n}x{n}", "apps", Id + ".png");
            Assert.True(File.Exists(icon), icon);
            var png = File.ReadAllBytes(icon);
            // The size in the PNG header matches the folder it is in.
            Assert.Equal((n, n), (BigEndian(png, 16), BigEndian(png, 20)));
        }
    }

    static int BigEndian(byte[] b, int at) => (b[at] << 24) | (b[at + 1] << 16) | (b[at + 2] << 8) | b[at + 3];

    [Fact]
    public void The_windows_program_carries_the_per_monitor_dpi_manifest_and_the_icon()
    {
        string exe = Path.Combine(pub.Windows, "shellbrook.exe");
        Assert.True(File.Exists(exe), pub.output);
        Assert.Empty(Directory.GetFiles(pub.Windows, "*.pdb", SearchOption.AllDirectories));
        var resources = PeResources.Read(exe);

        string manifest = Encoding.UTF8.GetString(Assert.Single(resources[PeResources.Manifest]));
        var settings = XDocument.Parse(manifest.TrimStart('\uFEFF')).Descendants().Where(e => e.Name.LocalName is "dpiAware" or "dpiAwareness")
            .ToDictionary(e => e.Name.LocalName, e => e.Value);
        Assert.Equal("true/pm", settings["dpiAware"]);
        Assert.StartsWith("PerMonitorV2", settings["dpiAwareness"]);

        // The icon group lists each size up to 256 (stored as 0), and the biggest image is our own picture.
        var group = Assert.Single(resources[PeResources.IconGroup]);
        int count = BitConverter.ToUInt16(group, 4);
        var sizes = Enumerable.Range(0, count).Select(i => group[6 + i * 14] == 0 ? 256 : group[6 + i * 14]).Order().ToArray();
        Assert.Equal(IconSizes.Where(n => n <= 256), sizes);
        var ours = File.ReadAllBytes(Path.Combine(TestPaths.Repo, "assets", "icon", "shellbrook-256.png"));
        Assert.Contains(resources[PeResources.Icon], icon => icon.AsSpan().SequenceEqual(ours));
    }
}
