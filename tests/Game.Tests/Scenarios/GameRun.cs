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
        // The whole shipped content, so a run meets what the game meets; given areas replace the shipped ones.
        CopyTree(Path.Combine(RepoRoot, ContentLoader.ContentFolder), content);
        // The sprite names the areas draw, without the pictures (no textures headless).
        var atlas = Path.Combine(contentRoot, "assets", "atlas");
        Directory.CreateDirectory(atlas);
        File.Copy(Path.Combine(RepoRoot, "assets", "atlas", "manifest.json"), Path.Combine(atlas, "manifest.json"));
        if (areas != null)
        {
            foreach (var f in Directory.GetFiles(Path.Combine(content, AreaLoader.Folder), "*.json")) File.Delete(f);
            foreach (var (name, json) in areas) File.WriteAllText(Path.Combine(content, AreaLoader.Folder, name + ".json"), json);
        }
    }

    static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
        foreach (var d in Directory.GetDirectories(from)) CopyTree(d, Path.Combine(to, Path.GetFileName(d)));
    }

    /// <summary>Warnings and errors of every boot fail the test unless it expects them.</summary>
    public readonly LogGuard logGuard = new();

    /// <summary>Log lines holding this fragment are expected by the test.</summary>
    public void ExpectLog(string fragment) => logGuard.Expect(fragment);

    /// <summary>The test damages save copies on purpose: reports of setting them aside are expected.</summary>
    public void ExpectSaveRepairs() => logGuard.ExpectAll(LogGuard.SaveRepairs);

    public Log log => runtime.log;
    public PlayerController player => gm.playerController;

    public GameManager Boot(bool skipTutorial = true, int seed = 7, GameFolders folders = null)
    {
        runtime = new Runtime(seed, new Log { toConsole = false });
        logGuard.Watch(runtime.log);
        // The clips by name, as a host without an audio device has them.
        foreach (var wav in Directory.GetFiles(Path.Combine(RepoRoot, "assets", "audio"), "*.wav"))
            runtime.audio.Register(new AudioClip(Path.GetFileNameWithoutExtension(wav)));
        gm = GameBoot.Boot(runtime, new GameOptions { DataDir = dataDir, Folders = folders, ContentRoot = contentRoot, SkipTutorial = skipTutorial, Seed = seed, Headless = true });
        return gm;
    }

    public void Frames(int n, InputSnapshot input = null)
    {
        for (int i = 0; i < n; i++) runtime.Step(input);
    }

    /// <summary>One frame with the key held, then one without: a single press.</summary>
    public void Press(Key key)
    {
        Frames(1, new InputSnapshot().WithKeys(key));
        Frames(1);
    }

    public void Press(GamepadButton button)
    {
        var s = new InputSnapshot();
        s.buttonsHeld.Add(button);
        Frames(1, s);
        Frames(1);
    }

    /// <summary>Boots a new game and enters an area at one of its entrances, the player on the given collision layer.</summary>
    public void BootInto(string area, int exitNum, int layer)
    {
        Boot();
        Settle();
        gm.LoadScene(exitNum, area, SortingLayers.Default, Layers.Ground);
        Settle();
        player.gameObject.layer = layer;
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
        if (ownsFolders)
            try { Directory.Delete(Path.GetDirectoryName(dataDir)!, recursive: true); } catch (IOException) { }
        logGuard.Verify();
    }
}
