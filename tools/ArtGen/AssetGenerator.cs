using System.Text;

namespace Shellbrook.ArtGen;

/// <summary>
/// Paints and synthesises every generated asset. <see cref="Build"/> returns the files
/// (path relative to the repo root, bytes) without touching the disk, so a test can compare
/// them with what is committed. A cast file that cannot be used throws <see cref="InvalidDataException"/>.
/// </summary>
public static class AssetGenerator
{
    public static SortedDictionary<string, byte[]> Build(string repoRoot, Action<string> warn)
    {
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        var descriptors = IconDescriptorSource.Load(Path.Combine(repoRoot, "content", "item-icons.json"), warn);
        var cast = Cast.Load(repoRoot);
        var sets = new List<ArtSet>
        {
            TileArt.Build(),
            PropArt.Build(),
            CharacterArt.Build(cast),
            PortraitArt.Build(cast),
            IconArt.Build(descriptors, warn),
            UiArt.Build(),
            PadButtonArt.Build(),
            EffectArt.Build(),
            CutsceneArt.Build(cast.Player),
        };
        HandArt.ApplySprites(sets, Path.Combine(repoRoot, HandArt.SpriteDir), warn);
        var packed = new List<PackedAtlas>();
        foreach (var set in sets)
        {
            var atlas = AtlasPacker.Pack(set);
            packed.Add(atlas);
            files[$"assets/atlas/{set.atlas}"] = PngWriter.Encode(atlas.image);
        }
        var manifest = ManifestWriter.Write(packed, sets.SelectMany(s => s.animations));
        files["assets/atlas/manifest.json"] = new UTF8Encoding(false).GetBytes(manifest);
        files["assets/contact-sheet.png"] = PngWriter.Encode(ContactSheet.Render(sets));
        GameIcon.AddTo(files);
        var clips = SoundBank.Build().ToList();
        foreach (var clip in clips)
            files[$"assets/audio/{clip.name}.wav"] = HandArt.Clip(Path.Combine(repoRoot, HandArt.AudioDir), clip.name, warn) ?? WavWriter.Encode(clip);
        files["assets/README.md"] = new UTF8Encoding(false).GetBytes(ReadmeWriter.Write(sets, clips, cast));
        return files;
    }

    /// <summary>Writes the files and removes generated files of ours that are no longer produced.</summary>
    public static void Write(string repoRoot, SortedDictionary<string, byte[]> files)
    {
        foreach (var dir in new[] { "assets/atlas", "assets/audio" })
        {
            var full = Path.Combine(repoRoot, dir);
            Directory.CreateDirectory(full);
            foreach (var existing in Directory.GetFiles(full))
            {
                // Map keys use forward slashes, so a Windows path must be converted before the
                // lookup or current files would count as stale and be deleted.
                var rel = Path.GetRelativePath(repoRoot, existing).Replace('\\', '/');
                bool ours = rel.EndsWith(".png") || rel.EndsWith(".wav") || rel.EndsWith("manifest.json");
                if (ours && !files.ContainsKey(rel)) File.Delete(existing);
            }
        }
        foreach (var (rel, bytes) in files)
        {
            var path = Path.Combine(repoRoot, rel);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
    }
}
