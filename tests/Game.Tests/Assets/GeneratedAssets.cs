using Shellbrook.ArtGen;

namespace Shellbrook.Game.Tests.Assets;

/// <summary>One in-process run of the art generator, shared by the asset tests (a run takes a few seconds).</summary>
public sealed class GeneratedAssets
{
    public const string Collection = "generated assets";

    public readonly string root;
    public readonly SortedDictionary<string, byte[]> files;
    public readonly List<string> warnings = new();

    public GeneratedAssets()
    {
        root = RepoRoot.Find(AppContext.BaseDirectory) ?? throw new InvalidOperationException("Shellbrook.sln not found above the test binaries");
        files = AssetGenerator.Build(root, warnings.Add);
    }
}

[CollectionDefinition(GeneratedAssets.Collection)]
public sealed class GeneratedAssetsCollection : ICollectionFixture<GeneratedAssets> { }
