using System.Diagnostics;
using Shellbrook.ArtGen;

// Usage: dotnet run --project tools/ArtGen -- [repo root]
// Without an argument the repo root is found by walking up to Shellbrook.sln.
string? root = args.Length > 0 ? Path.GetFullPath(args[0]) : RepoRoot.Find(Directory.GetCurrentDirectory()) ?? RepoRoot.Find(AppContext.BaseDirectory);
if (root == null || !Directory.Exists(root))
{
    Console.Error.WriteLine("artgen: repo root not found (pass it as the first argument, or run inside the repo)");
    return 2;
}
var clock = Stopwatch.StartNew();
int warnings = 0;
SortedDictionary<string, byte[]> files;
try
{
    files = AssetGenerator.Build(root, w => { warnings++; Console.Error.WriteLine("artgen: warning: " + w); });
}
catch (InvalidDataException ex)
{
    // Nothing is written, so the committed figures stay as they were.
    Console.Error.WriteLine("artgen: " + ex.Message.Replace("\n", "\nartgen: "));
    return 1;
}
try
{
    AssetGenerator.Write(root, files);
}
catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"artgen: cannot write the assets: {ex.Message}");
    return 1;
}
Console.WriteLine($"artgen: wrote {files.Count} files ({files.Values.Sum(b => (long)b.Length) / 1024} KiB) to {root} in {clock.Elapsed.TotalSeconds:0.0} s, {warnings} warnings");
return 0;
