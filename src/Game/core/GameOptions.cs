using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>How the host starts the game (from the command line or a test).</summary>
public sealed class GameOptions
{
    /// <summary>Where saves, preferences and logs go; null for the platform's default.</summary>
    public string DataDir;
    /// <summary>Where settings, the log and photos go; null keeps them all in the data directory.</summary>
    public GameFolders Folders;
    public int Seed;
    /// <summary>Show the interface in Simplified Chinese.</summary>
    public bool Chinese;
    /// <summary>A new game starts as if the tutorial had just been finished.</summary>
    public bool SkipTutorial;
    public bool Headless;
    /// <summary>The folder holding content/; null to search upward from the program.</summary>
    public string ContentRoot;
}
