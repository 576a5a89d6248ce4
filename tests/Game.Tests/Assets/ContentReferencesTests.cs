/*
 * Searches the content files for asset names and looks each one up in the generator's output, held
 * in memory by the shared GeneratedAssets. Sprites and animations are checked against the atlas
 * manifest, sound clips against the generated file names. A misspelt name thus fails here instead
 * of during play.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Shellbrook.Game.Tests.Assets;

/// <summary>Every sprite, animation and clip that the content files name must be in the generated assets.</summary>
[Collection(GeneratedAssets.Collection)]
public sealed class ContentReferencesTests
{
    /// <summary>
    /// Matches a whole quoted string with a known prefix, wherever it stands in the JSON. A new
    /// family of sprites goes unchecked until its prefix is added here.
    /// </summary>
    static readonly Regex SpriteName = new("\"((?:tile|prop|ui|fx|item|portrait|player|villager|tutor|customer|cutscene)_[a-z0-9_]+)\"", RegexOptions.Compiled);
    static readonly Regex Figure = new("^(player|villager_\\d\\d|tutor_\\d\\d|customer_\\d\\d)$", RegexOptions.Compiled);
    readonly GeneratedAssets gen;

    public ContentReferencesTests(GeneratedAssets gen) { this.gen = gen; }

    [Fact]
    public void Content_names_only_sprites_and_animations_that_exist()
    {
        var manifest = JsonDocument.Parse(gen.files["assets/atlas/manifest.json"]).RootElement;
        // Sprites and animations share one set, since content may name either.
        var names = manifest.GetProperty("sprites").EnumerateArray().Concat(manifest.GetProperty("animations").EnumerateArray())
            .Select(e => e.GetProperty("name").GetString()!).ToHashSet();
        // Collects the misses over all files, so one run reports everything there is to correct.
        var missing = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(gen.root, "content"), "*.json", SearchOption.AllDirectories))
            foreach (Match m in SpriteName.Matches(File.ReadAllText(file)))
            {
                string n = m.Groups[1].Value;
                // A bare person ("villager_05") names a walker: its animations must exist.
                bool ok = Figure.IsMatch(n) ? names.Contains($"{n}_idle_down") : names.Contains(n);
                if (!ok) missing.Add($"{Path.GetRelativePath(gen.root, file)}: {n}");
            }
        Assert.True(missing.Count == 0, "not in assets/atlas/manifest.json: " + string.Join(", ", missing.Distinct()));
    }

    [Fact]
    public void Every_clip_the_audio_table_names_exists()
    {
        var path = Path.Combine(gen.root, "content", "audio.json");
        var doc = JsonDocument.Parse(File.ReadAllText(path)).RootElement;
        // "sounds" is required and holds objects with a "clip"; "effectClips" may be absent and
        // holds plain strings.
        var clips = doc.GetProperty("sounds").EnumerateArray().Select(s => s.GetProperty("clip").GetString()!)
            .Concat(doc.TryGetProperty("effectClips", out var e) ? e.EnumerateArray().Select(c => c.GetString()!) : Enumerable.Empty<string>());
        foreach (var clip in clips)
            Assert.True(gen.files.ContainsKey($"assets/audio/{clip}.wav"), $"content/audio.json names clip '{clip}', which is not generated");
    }
}
