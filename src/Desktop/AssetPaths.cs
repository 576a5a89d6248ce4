namespace Shellbrook.Desktop;

/// <summary>Finds the game's assets/ and content/ folders: beside the program, or up from it (a build inside the repository).</summary>
static class AssetPaths
{
    public static string Root { get; private set; } = Find();

    public static string Assets => Path.Combine(Root, "assets");
    public static string Content => Path.Combine(Root, "content");

    static string Find()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (Directory.Exists(Path.Combine(dir.FullName, "assets", "fonts"))) return dir.FullName;
        return Directory.GetCurrentDirectory();
    }

    /// <summary>Tests point the host at a fixture folder.</summary>
    public static void Use(string root) => Root = root;
}
