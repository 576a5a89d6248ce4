using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// The real game booted headless in a temporary data directory, with the shipped content and, when
/// given, area files of its own instead of the shipped ones. A second run on the same folders is a
/// relaunch.
/// </summary>
sealed class GameRun : IDisposable
{
    public static readonly string RepoRoot = ContentLoader.FindRoot(AppContext.BaseDirectory);

    public readonly string dataDir;
    public readonly string contentRoot;
    public Runtime runtime;
    public GameManager gm;
    readonly bool ownsFolders;

    public GameRun(IDictionary<string, string> areas = null)
    {
        string baseDir = Path.Combine(Path.GetTempPath(), "shellbrook-run-" + Guid.NewGuid().ToString("N"));
        dataDir = Path.Combine(baseDir, "data");
        contentRoot = Path.Combine(baseDir, "root");
        ownsFolders = true;
        var content = Path.Combine(contentRoot, ContentLoader.ContentFolder);
        Directory.CreateDirectory(Path.Combine(content, AreaLoader.Folder));
        Directory.CreateDirectory(Path.Combine(content, "animators"));
        foreach (var f in new[] { "items.json", "settings.json", "animators/player.json", "animators/player_actions.json" })
            File.Copy(Path.Combine(RepoRoot, "content", f), Path.Combine(content, f));
        if (areas == null)
            foreach (var f in Directory.GetFiles(Path.Combine(RepoRoot, "content", AreaLoader.Folder), "*.json"))
                File.Copy(f, Path.Combine(content, AreaLoader.Folder, Path.GetFileName(f)));
        else
            foreach (var (name, json) in areas) File.WriteAllText(Path.Combine(content, AreaLoader.Folder, name + ".json"), json);
    }

    public Log log => runtime.log;
    public PlayerController player => gm.playerController;

    public GameManager Boot(bool skipTutorial = true, int seed = 7)
    {
        runtime = new Runtime(seed, new Log { toConsole = false });
        gm = GameBoot.Boot(runtime, new GameOptions { DataDir = dataDir, ContentRoot = contentRoot, SkipTutorial = skipTutorial, Seed = seed, Headless = true });
        return gm;
    }

    public void Frames(int n, InputSnapshot input = null)
    {
        for (int i = 0; i < n; i++) runtime.Step(input);
    }

    /// <summary>Runs until no transition or window holds the world (or the limit).</summary>
    public void Settle(int maxFrames = 600)
    {
        runtime.Step();
        for (int i = 0; i < maxFrames && gm.UIopened; i++) runtime.Step();
    }

    /// <summary>Holds a walking direction for some frames, as the keys would.</summary>
    public void Walk(Vector2 direction, int frames)
    {
        var stick = gm.playerController.joystick;
        for (int i = 0; i < frames; i++)
        {
            stick.externalDirection = direction;
            runtime.Step();
        }
        stick.externalDirection = Vector2.Zero;
    }

    /// <summary>Puts the title screen away, as Play does once the player has agreed.</summary>
    public void PassTitle() => runtime.FindObjectOfType<MainController>()?.gameObject.SetActive(false);

    public string Area => SaveManager.data._sceneName;

    public void Quit() => runtime.ApplicationQuit();

    public void Dispose()
    {
        if (!ownsFolders) return;
        try { Directory.Delete(Path.GetDirectoryName(dataDir)!, recursive: true); } catch (IOException) { }
    }
}
