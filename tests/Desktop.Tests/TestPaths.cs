namespace Shellbrook.Desktop.Tests;

static class TestPaths
{
    /// <summary>The repository root: the first folder up from the test binaries that holds assets/fonts.</summary>
    public static readonly string Repo = Find();

    static string Find()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (Directory.Exists(Path.Combine(d.FullName, "assets", "fonts"))) return d.FullName;
        throw new DirectoryNotFoundException("no assets/fonts above " + AppContext.BaseDirectory);
    }
}
