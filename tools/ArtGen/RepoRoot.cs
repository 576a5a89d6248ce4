namespace Shellbrook.ArtGen;

public static class RepoRoot
{
    /// <summary>The nearest folder at or above <paramref name="start"/> holding Shellbrook.sln, or null.</summary>
    public static string? Find(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Shellbrook.sln"))) return dir.FullName;
        return null;
    }
}
