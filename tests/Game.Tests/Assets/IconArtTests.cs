/*
 * Checks the icon painter and the loader of its descriptors. The painter tests pass an
 * IconDescriptor to IconArt.Paint and compare pictures through Key; the loader tests write a JSON
 * file to the temp folder, load it and delete it in a finally block. Both report problems through
 * a callback, here the Add of a list, so a test can demand silence or count the messages.
 */
using Shellbrook.ArtGen;

namespace Shellbrook.Game.Tests.Assets;

public sealed class IconArtTests
{
    static readonly string[] Categories = { "fish", "mineral", "equipment", "misc" };

    /// <summary>
    /// A category outside the first three gets the misc shapes, so a new entry in Categories needs
    /// its own arm here or it is tested with the wrong vocabulary.
    /// </summary>
    static string[] ShapesOf(string category) => category switch
    {
        "fish" => IconDescriptorSource.FishShapes,
        "mineral" => IconDescriptorSource.MineralShapes,
        "equipment" => IconDescriptorSource.EquipmentShapes,
        _ => IconDescriptorSource.MiscShapes,
    };

    /// <summary>
    /// Each pixel gives the same number of hex digits, so two keys are equal exactly when the
    /// pixels are equal in order. Width and height are not part of the key.
    /// </summary>
    static string Key(Pixmap p) => Convert.ToHexString(p.Pixels.SelectMany(BitConverter.GetBytes).ToArray());

    [Fact]
    public void Every_shape_and_pattern_of_the_vocabulary_paints_a_distinct_icon()
    {
        var warnings = new List<string>();
        foreach (var category in Categories)
        {
            // The dictionary starts afresh for each category, so a fish and a mineral may look
            // alike without failing the test.
            var seen = new Dictionary<string, string>();
            foreach (var shape in ShapesOf(category))
                foreach (var pattern in IconDescriptorSource.Patterns)
                {
                    var icon = IconArt.Paint(new IconDescriptor(1, category, shape, "#3f8ac0", "#e0bf36", pattern), warnings.Add);
                    Assert.False(icon.IsEmpty(), $"{category}/{shape}/{pattern} is blank");
                    // The shape stands before the slash so that the check below can split it off:
                    // round/plain and round/stripes may share a picture, round/plain and
                    // slim/plain may not. A shape name must therefore hold no slash.
                    string what = $"{shape}/{pattern}";
                    // A pattern may leave a shape with no room unchanged, but two shapes must never coincide.
                    if (seen.TryGetValue(Key(icon), out var other) && other.Split('/')[0] != shape)
                        Assert.Fail($"{category}: {what} looks exactly like {other}");
                    // TryAdd keeps the first name when a pattern left the picture unchanged, where
                    // Add would throw on the repeated key.
                    seen.TryAdd(Key(icon), what);
                }
        }
        Assert.Empty(warnings);
    }

    [Fact]
    public void The_same_shape_in_other_colours_or_patterns_differs()
    {
        var warn = new List<string>();
        // Each variant below changes one field of this descriptor, the item number included among
        // those left alone, so a difference in pixels comes from that field.
        var plain = Key(IconArt.Paint(new IconDescriptor(5, "fish", "slim", "#c23a3a", "#e0bf36", "plain"), warn.Add));
        var recoloured = Key(IconArt.Paint(new IconDescriptor(5, "fish", "slim", "#2e8a55", "#e0bf36", "plain"), warn.Add));
        var striped = Key(IconArt.Paint(new IconDescriptor(5, "fish", "slim", "#c23a3a", "#e0bf36", "stripes"), warn.Add));
        Assert.NotEqual(plain, recoloured);
        Assert.NotEqual(plain, striped);
    }

    /// <summary>
    /// Each row spoils one part and leaves the others usable, because the test demands exactly one
    /// warning. In the weapon row the category is the odd part, yet the message names it as an
    /// unknown shape of that category.
    /// </summary>
    [Theory]
    [InlineData("fish", "whale", "#c23a3a", "#e0bf36", "plain", "unknown fish shape 'whale'")]
    [InlineData("weapon", "rod", "#c23a3a", "#e0bf36", "plain", "unknown weapon shape 'rod'")]
    [InlineData("fish", "slim", "red", "#e0bf36", "plain", "primary colour 'red'")]
    [InlineData("fish", "slim", "#c23a3a", "#e0bf36", "tartan", "unknown pattern 'tartan'")]
    public void Bad_descriptors_still_draw_and_say_what_was_wrong(string category, string shape, string primary, string secondary, string pattern, string expected)
    {
        var warnings = new List<string>();
        var icon = IconArt.Paint(new IconDescriptor(42, category, shape, primary, secondary, pattern), warnings.Add);
        Assert.False(icon.IsEmpty());
        var w = Assert.Single(warnings);
        Assert.Contains("item 42", w);
        Assert.Contains(expected, w);
    }

    /// <summary>
    /// The first text fails to parse; the second is valid JSON, but an object where the loader
    /// expects a list of entries.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"item\": 1}")]
    public void An_unreadable_descriptor_file_falls_back_to_the_built_in_list(string text)
    {
        var path = Path.Combine(Path.GetTempPath(), $"icons-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, text);
        try
        {
            var warnings = new List<string>();
            var list = IconDescriptorSource.Load(path, warnings.Add);
            Assert.Equal(IconDescriptorSource.BuiltIn().Count, list.Count);
            Assert.Contains("built-in", Assert.Single(warnings));
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void Entries_without_a_number_are_skipped_and_duplicates_keep_the_first()
    {
        var path = Path.Combine(Path.GetTempPath(), $"icons-{Guid.NewGuid():N}.json");
        // One of three entries survives: the second has no item number, and the third repeats 7
        // and would show as misc/jar if the last one won. Two dropped entries account for the two
        // warnings.
        File.WriteAllText(path, """
            [{"item": 7, "category": "fish", "shape": "round", "primary": "#c23a3a", "secondary": "#e0bf36", "pattern": "plain"},
             {"category": "fish", "shape": "round"},
             {"item": 7, "category": "misc", "shape": "jar", "primary": "#c23a3a", "secondary": "#e0bf36", "pattern": "plain"}]
            """);
        try
        {
            var warnings = new List<string>();
            var d = Assert.Single(IconDescriptorSource.Load(path, warnings.Add));
            Assert.Equal(("fish", "round"), (d.category, d.shape));
            Assert.Equal(2, warnings.Count);
        }
        finally { File.Delete(path); }
    }
}
