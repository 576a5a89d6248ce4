namespace Shellbrook.Desktop.Tests;

static class TestPaths
{
    /// <summary>The repository root: the first folder up from the test binaries that holds the solution (the build copies assets beside the binaries too).</summary>
    public static readonly string Repo = Find();

    static string Find()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Shellbrook.sln"))) return d.FullName;
        throw new DirectoryNotFoundException("no Shellbrook.sln above " + AppContext.BaseDirectory);
    }
}
