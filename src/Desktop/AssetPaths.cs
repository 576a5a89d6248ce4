namespace Shellbrook.Desktop;

/// <summary>
/// The folder holding the game's assets/ and content/: the program's own folder (the build copies
/// them there), or the one given with --content-root. No other folder is searched, so an install
/// missing a file says so instead of quietly using another copy of the game's.
/// </summary>
static class AssetPaths
{
    public static string Root { get; private set; } = AppContext.BaseDirectory;

    public static string Assets => Path.Combine(Root, "assets");
    public static string Content => Path.Combine(Root, "content");

    /// <summary>From the command line, and tests pointing the host at a fixture folder.</summary>
    public static void Use(string root) => Root = Path.GetFullPath(root);
}
