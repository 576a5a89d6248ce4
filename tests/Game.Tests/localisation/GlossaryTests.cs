/*
 * Checks the game's two-language texts against glossary.json. Glossary reads the terms;
 * ContentTexts walks the JSON content and CodeTexts scans the C# sources, both giving Pairs that
 * carry the file they came from. Breaches then compares each Pair with each Term and returns one
 * message per breach, so a failing run lists them together. The last test feeds Breaches made-up
 * terms and texts to show that it does catch strays.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Every text the game ships, in content and still in code, holds to the glossary's one name for each thing.</summary>
public class GlossaryTests
{
    static readonly string Root = ContentLoader.FindRoot(AppContext.BaseDirectory);
    /// <summary>
    /// These are the JSON property names as well as the keys of the dictionaries in Term and Pair,
    /// so the spelling must match the content files.
    /// </summary>
    static readonly string[] Languages = { "EN", "CNSimplified" };

    /// <summary>
    /// A language absent from the JSON is absent from names too; avoid holds, by language, the
    /// patterns a text must not match.
    /// </summary>
    sealed record Term(string id, Dictionary<string, string> names, Dictionary<string, Regex[]> avoid);
    sealed record Pair(string where, Dictionary<string, string> texts);

    static List<Term> Glossary(string file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        var terms = new List<Term>();
        foreach (var t in doc.RootElement.GetProperty("terms").EnumerateArray())
        {
            var names = Languages.Where(l => t.TryGetProperty(l, out _)).ToDictionary(l => l, l => t.GetProperty(l).GetString());
            var avoid = new Dictionary<string, Regex[]>();
            // The avoid list is optional; a term without one gets an empty dictionary and is
            // checked by name alone.
            if (t.TryGetProperty("avoid", out var a))
                foreach (var l in a.EnumerateObject()) avoid[l.Name] = l.Value.EnumerateArray().Select(p => new Regex(p.GetString())).ToArray();
            terms.Add(new Term(t.GetProperty("id").GetString(), names, avoid));
        }
        return terms;
    }

    // Every object in content holding an English and a Chinese text.
    static IEnumerable<Pair> ContentTexts(string content)
    {
        foreach (var file in Directory.EnumerateFiles(content, "*.json", SearchOption.AllDirectories))
        {
            // The glossary is the measure, so its own entries are not counted or checked as game
            // texts.
            if (Path.GetFileName(file) == "glossary.json") continue;
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            // The document stays open until its pairs have been taken; a Pair holds plain strings
            // and so outlives it.
            foreach (var p in Pairs(doc.RootElement, Path.GetRelativePath(content, file))) yield return p;
        }
    }

    /// <summary>
    /// Walks the tree depth first. One language given as a string is enough to make a Pair, and the
    /// walk still goes on into that object's properties, so texts nested in it are found too.
    /// Strings, numbers and nulls on their own give nothing.
    /// </summary>
    static IEnumerable<Pair> Pairs(JsonElement e, string where)
    {
        if (e.ValueKind == JsonValueKind.Object)
        {
            var texts = Languages.Where(l => e.TryGetProperty(l, out var v) && v.ValueKind == JsonValueKind.String)
                .ToDictionary(l => l, l => e.GetProperty(l).GetString());
            if (texts.Count > 0) yield return new Pair(where, texts);
            foreach (var p in e.EnumerateObject()) foreach (var x in Pairs(p.Value, where)) yield return x;
        }
        else if (e.ValueKind == JsonValueKind.Array)
            foreach (var v in e.EnumerateArray()) foreach (var x in Pairs(v, where)) yield return x;
    }

    /// <summary>
    /// Groups 1 and 2 are the two literals as written in the source, escapes included; the \\.
    /// branch keeps an escaped quote from ending a literal early. The second literal may stand on
    /// the next line.
    /// </summary>
    static readonly Regex Literal = new("""new(?:\s+StringT)?\s*\(\s*"((?:[^"\\]|\\.)*)"\s*,\s*\r?\n?\s*"((?:[^"\\]|\\.)*)"\s*\)""");

    // The two-language texts still written in code: new("English", "中文").
    static IEnumerable<Pair> CodeTexts(string src)
    {
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            // Build folders are skipped; the separators on both sides make sure that a whole
            // folder name is matched, not part of one.
            if (file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}") || file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            // Many constructors take two strings, so a match counts as a text only if its second
            // literal has a wide character. Unescape then turns a written \n into a real line
            // break, as the player would see it.
            foreach (Match m in Literal.Matches(File.ReadAllText(file)))
                if (m.Groups[2].Value.Any(HeadlessFontMetrics.IsWide))
                    yield return new Pair(Path.GetRelativePath(src, file), new() { ["EN"] = Regex.Unescape(m.Groups[1].Value), ["CNSimplified"] = Regex.Unescape(m.Groups[2].Value) });
        }
    }

    /// <summary>
    /// Two separate rules: a text whose English equals the term's name, case included, must carry
    /// the term's name in its other languages, and a text of whatever length must not match an
    /// avoided pattern. A language missing on either side is passed over.
    /// </summary>
    static List<string> Breaches(IEnumerable<Term> terms, IEnumerable<Pair> texts)
    {
        var found = new List<string>();
        foreach (var text in texts)
            foreach (var term in terms)
            {
                // A text that is the term itself says it in the term's own words.
                if (text.texts.TryGetValue("EN", out var en) && term.names.TryGetValue("EN", out var termEn) && en == termEn)
                    foreach (var (language, name) in term.names)
                        if (text.texts.TryGetValue(language, out var said) && said != name)
                            found.Add($"{text.where}: \"{en}\" is \"{said}\", the glossary's {term.id} says \"{name}\"");
                foreach (var (language, patterns) in term.avoid)
                    if (text.texts.TryGetValue(language, out var said))
                        foreach (var p in patterns.Where(p => p.IsMatch(said)))
                            found.Add($"{text.where}: \"{said}\" matches \"{p}\", not the glossary's {term.id} \"{term.names.GetValueOrDefault(language)}\"");
            }
        return found;
    }

    [Fact]
    public void Every_shipped_text_holds_to_the_glossary()
    {
        var terms = Glossary(Path.Combine(Root, ContentLoader.ContentFolder, "glossary.json"));
        var texts = ContentTexts(Path.Combine(Root, ContentLoader.ContentFolder)).Concat(CodeTexts(Path.Combine(Root, "src"))).ToList();
        // A wrong folder or a broken scan would find no texts and so no breaches; this floor keeps
        // that from passing.
        Assert.True(texts.Count > 1000, $"only {texts.Count} texts read");
        var breaches = Breaches(terms, texts);
        Assert.True(breaches.Count == 0, $"{breaches.Count} texts break the glossary:\n" + string.Join("\n", breaches));
    }

    [Fact]
    public void The_glossary_names_every_term_in_both_languages()
    {
        var terms = Glossary(Path.Combine(Root, ContentLoader.ContentFolder, "glossary.json"));
        // A language left out of the file reads as null here, so a missing name is caught as well
        // as an empty one.
        Assert.Empty(terms.Where(t => Languages.Any(l => string.IsNullOrEmpty(t.names.GetValueOrDefault(l)))).Select(t => t.id));
    }

    [Fact]
    public void A_text_that_strays_from_the_glossary_is_named()
    {
        var terms = new[]
        {
            new Term("village", new() { ["EN"] = "Brook Hamlet", ["CNSimplified"] = "溪畔小村" }, new() { ["CNSimplified"] = new[] { new Regex("贝溪") } }),
        };
        var breaches = Breaches(terms, new[]
        {
            new Pair("map", new() { ["EN"] = "Brook Hamlet", ["CNSimplified"] = "贝壳村" }),
            new Pair("cutscene", new() { ["EN"] = "The ferry", ["CNSimplified"] = "渡轮驶进贝溪港。" }),
            new Pair("tutorial", new() { ["EN"] = "Welcome to Brook Hamlet", ["CNSimplified"] = "欢迎来到溪畔小村" }),
        });
        // The map text is the term in English but has another Chinese name, and the cutscene
        // matches the avoided pattern. The tutorial merely contains the term and matches no
        // pattern, so it gives nothing.
        Assert.Equal(2, breaches.Count);
        Assert.Contains(breaches, b => b.StartsWith("map:"));
        Assert.Contains(breaches, b => b.StartsWith("cutscene:"));
    }
}
