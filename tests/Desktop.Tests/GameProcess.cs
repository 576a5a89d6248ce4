using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Shellbrook.Desktop.Tests;

/// <summary>
/// Starts the built game as a child process: one game window per process, so every window test gets its own,
/// on a private Xvfb display.
/// </summary>
sealed class GameProcess : IDisposable
{
    public readonly string dataDir = Directory.CreateTempSubdirectory("shellbrook-test").FullName;
    public Process process;
    readonly System.Text.StringBuilder stdout = new(), stderr = new();

    /// <summary>Extra environment for the game (a private session bus, for one).</summary>
    public readonly Dictionary<string, string> environment = new();

    public string Output { get { lock (stdout) return stdout.ToString(); } }
    public string Errors { get { lock (stderr) return stderr.ToString(); } }
    public string PathIn(string name) => Path.Combine(dataDir, name);

    string gameDll = Path.Combine(AppContext.BaseDirectory, "shellbrook.dll");

    string contentRoot;

    /// <summary>Leaves --data-dir off, so the game finds its folders from <see cref="environment"/> as a player's would.</summary>
    public bool userFolders;

    /// <summary>
    /// Runs a copy of the game (without the assets and content the build put beside it) whose
    /// assets/ and content/ the test provides in the returned folder, named with --content-root.
    /// </summary>
    public string UseOwnFolder()
    {
        string root = PathIn("install");
        string bin = Path.Combine(root, "bin");
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            string rel = Path.GetRelativePath(AppContext.BaseDirectory, file);
            if (rel.StartsWith("runtimes") && !rel.StartsWith(Path.Combine("runtimes", "linux-x64"))) continue;
            if (rel.StartsWith("assets" + Path.DirectorySeparatorChar) || rel.StartsWith("content" + Path.DirectorySeparatorChar)) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(bin, rel)));
            File.Copy(file, Path.Combine(bin, rel));
        }
        gameDll = Path.Combine(bin, "shellbrook.dll");
        contentRoot = root;
        return root;
    }

    /// <summary>Starts the game; in a window under xvfb-run unless the arguments ask for --headless.</summary>
    public GameProcess Start(params string[] args)
    {
        bool headless = args.Contains("--headless") || args.Contains("--help") || args.Any(a => a.StartsWith("--bogus"));
        var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = dataDir };
        if (headless) psi.FileName = "dotnet";
        else
        {
            psi.FileName = "xvfb-run";
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" }) psi.ArgumentList.Add(a);
        }
        psi.ArgumentList.Add(gameDll);
        if (!userFolders && !args.Contains("--data-dir")) { psi.ArgumentList.Add("--data-dir"); psi.ArgumentList.Add(dataDir); }
        if (contentRoot != null && !args.Contains("--content-root")) { psi.ArgumentList.Add("--content-root"); psi.ArgumentList.Add(contentRoot); }
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["SDL_VIDEODRIVER"] = "x11";
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        foreach (var (key, value) in environment) psi.Environment[key] = value;
        process = Process.Start(psi) ?? throw new InvalidOperationException("the game did not start");
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (stdout) stdout.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (stderr) stderr.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return this;
    }

    /// <summary>Waits for the exit and returns the exit status.</summary>
    public int WaitForExit(int seconds = 60)
    {
        if (!process.WaitForExit(seconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {seconds} s\n{Output}\n{Errors}");
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    public int Run(params string[] args) => Start(args).WaitForExit();

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    public void Signal(int signal) => kill(process.Id, signal);

    public void Dispose()
    {
        if (process is { HasExited: false }) process.Kill(entireProcessTree: true);
        process?.Dispose();
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }
}
