using Shellbrook.Engine;

namespace Shellbrook.Desktop;

/// <summary>What the command line asked for; handed on to the game as it is.</summary>
public sealed record HostOptions
{
    public string DataDir { get; init; }
    /// <summary>The folder holding assets/ and content/; null for the program's own.</summary>
    public string ContentRoot { get; init; }
    public int? Seed { get; init; }
    public bool Chinese { get; init; }
    public bool SkipTutorial { get; init; }
    /// <summary>Developer tool instead of the game: "export" or "import" the localisation tables, or one of the id and search tools.</summary>
    public string Localisation { get; init; }
    /// <summary>The text a localisation search looks for.</summary>
    public string LocalisationText { get; init; }
    public bool Headless { get; init; }
    /// <summary>Frames to run before quitting; null runs until the player quits.</summary>
    public int? Frames { get; init; }
    public string Screenshot { get; init; }
    public string Script { get; init; }
    public int WindowWidth { get; init; } = 1280;
    public int WindowHeight { get; init; } = 720;
    public bool Fullscreen { get; init; }
    /// <summary>--window or --fullscreen was given: the size the player left the window at is not restored.</summary>
    public bool WindowGiven { get; init; }
    /// <summary>Off (--no-vsync): frames are drawn as fast as they can be, the game still steps at its fixed rate.</summary>
    public bool VSync { get; init; } = true;
    /// <summary>Where each drawn frame's time goes, one line of milliseconds per frame; null keeps none.</summary>
    public string FrameTimes { get; init; }
    /// <summary>Where settings, the log and photos go; null keeps them all in <see cref="DataDir"/>.</summary>
    public GameFolders Folders { get; init; }
    /// <summary>A developer's forced crash, "main" or "worker" (the thread it happens on); null for none.</summary>
    public string CrashTest { get; init; }
}
