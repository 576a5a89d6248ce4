/*
 * Cross-checks the repository's real content against the cast, then gives Cast.Parse small JSON
 * texts to test its refusals and defaults. NamedLooks collects the looks that content asks for,
 * and the first test compares them with the loaded rows in both directions. The parsing tests
 * build on the Player row, since a cast without a player is refused.
 */
using System.Text.Json;
using Shellbrook.ArtGen;

namespace Shellbrook.Game.Tests.Assets;

/// <summary>
/// content/looks.json is the one list of people the art generator paints: every look the villager files and
/// the customer list name has its row, no row is left that nobody uses, and a bad row stops the generator
/// with a message naming the row.
/// </summary>
public sealed class CastContentTests
{
    static readonly string Root = RepoRoot.Find(AppContext.BaseDirectory)!;

    static IEnumerable<(string file, string look)> NamedLooks()
    {
        // A villager file may leave "look" out, and one without a string there is skipped. Each
        // customer below must have it, as GetProperty throws when it is missing.
        foreach (var f in Directory.GetFiles(Path.Combine(Root, "content", "villagers"), "*.json"))
            if (JsonDocument.Parse(File.ReadAllText(f)).RootElement.TryGetProperty("look", out var l) && l.ValueKind == JsonValueKind.String)
                yield return ($"villagers/{Path.GetFileName(f)}", l.GetString()!);
        foreach (var c in JsonDocument.Parse(File.ReadAllText(Path.Combine(Root, "content", "customers.json"))).RootElement.GetProperty("customers").EnumerateArray())
            yield return ("customers.json", c.GetProperty("look").GetString()!);
    }

    [Fact]
    public void Every_look_content_names_has_a_row_and_every_row_is_someone()
    {
        var cast = Cast.Load(Root).Everyone.Select(l => l.who).ToHashSet();
        // Made a list because it is gone through twice, and each pass over the iterator would read
        // the files again.
        var named = NamedLooks().ToList();
        // The strays are turned into sentences before the check, so a failure prints which file
        // names which look.
        Assert.Empty(named.Where(n => !cast.Contains(n.look)).Select(n => $"{n.file} names '{n.look}', which content/looks.json lacks"));
        // The player counts as used even when no villager or customer names that look.
        var used = named.Select(n => n.look).Append(Cast.PlayerName).ToHashSet();
        Assert.Empty(cast.Where(who => !used.Contains(who)).Select(who => $"'{who}' in content/looks.json is nobody's look"));
    }

    /// <summary>
    /// Holds just the six fields a row needs, so it serves as a valid first row and also shows the
    /// defaults of the optional ones. It is a constant because an attribute uses it.
    /// </summary>
    const string Player = """{"who": "player", "skin": "skin_light", "hair": "hair_brown", "hairStyle": "Spiky", "top": "teal", "bottom": "navy"}""";

    /// <summary>
    /// Each row is parsed after Player, which is why the messages say row 2 and why Player itself
    /// comes out as a duplicate. The hat "3" is there because enum parsing in .NET accepts numbers
    /// as text, and a look must use a name.
    /// </summary>
    [Theory]
    [InlineData("""{"who": "a", "skin": "skin_light", "hair": "hair_brown", "hairStyle": "Spiky", "top": "tael", "bottom": "navy"}""", "row 2 ('a'): \"top\" must name a palette ramp")]
    [InlineData("""{"who": "a", "skin": "skin_light", "hair": "hair_brown", "hairStyle": "Mohawk", "top": "teal", "bottom": "navy"}""", "\"hairStyle\" must be one of Short, Spiky")]
    [InlineData("""{"who": "a", "skin": "skin_light", "hair": "hair_brown", "hairStyle": "Short", "top": "teal", "bottom": "navy", "hat": "3"}""", "\"hat\" must be one of")]
    [InlineData("""{"who": "a", "skin": "skin_light", "hair": "hair_brown", "hairStyle": "Short", "top": "teal"}""", "row 2 ('a'): \"bottom\" is missing")]
    [InlineData("""{"who": "a", "skin": "skin_light", "hair": "hair_brown", "hairStyle": "Short", "top": "teal", "bottom": "navy", "glases": true}""", "unknown field \"glases\"")]
    [InlineData("""{"who": "a", "skin": "skin_light", "hair": "hair_brown", "hairStyle": "Short", "top": "teal", "bottom": "navy", "beard": "yes"}""", "\"beard\" must be true or false")]
    [InlineData("""{"who": "Villager 12", "skin": "skin_light", "hair": "hair_brown", "hairStyle": "Short", "top": "teal", "bottom": "navy"}""", "\"who\" must be lower-case")]
    [InlineData(Player, "'player' is listed twice")]
    public void A_bad_row_is_refused_with_its_place_and_what_is_wrong(string row, string message)
    {
        // With two dollar signs a single brace is plain JSON and only double braces insert a
        // value.
        var ex = Assert.Throws<InvalidDataException>(() => Cast.Parse($$"""{"looks": [{{Player}}, {{row}}]}""", "looks.json"));
        Assert.Contains(message, ex.Message);
    }

    /// <summary>
    /// The first text has a valid row but no player, the second lacks the "looks" list, and the
    /// third is cut short. All must surface as InvalidDataException, including the JSON syntax
    /// error.
    /// </summary>
    [Theory]
    [InlineData("""{"looks": [{"who": "a", "skin": "skin_light", "hair": "hair_brown", "hairStyle": "Short", "top": "teal", "bottom": "navy"}]}""", "no row for 'player'")]
    [InlineData("""{"people": []}""", "expected {\"looks\"")]
    [InlineData("""{"looks": [""", "not valid JSON")]
    public void A_file_without_a_usable_cast_is_refused(string json, string message) =>
        Assert.Contains(message, Assert.Throws<InvalidDataException>(() => Cast.Parse(json, "looks.json")).Message);

    [Fact]
    public void Optional_parts_take_their_defaults()
    {
        var look = Cast.Parse($$"""{"looks": [{{Player}}]}""", "looks.json").Player;
        Assert.Equal((Outfit.Shirt, Hat.None, "teal", "brown", "cream", false), (look.outfit, look.hat, look.HatColour.name, look.Shoes.name, look.Accent.name, look.beard));
    }
}
