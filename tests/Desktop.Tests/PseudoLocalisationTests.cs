using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Shellbrook.Engine;
using Shellbrook.Game;

namespace Shellbrook.Desktop.Tests;

/// <summary>
/// A longer language through the translators' own path: the tables exported, every English text bracketed,
/// accented and made 40 % longer in a spare column, imported into a scratch copy of the content, and every
/// window's texts measured in that language with the real fonts.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class PseudoLocalisationTests : IDisposable
{
    // A column no shipped text fills, so every text shown in it came through the import.
    const StringT.Language Pseudo = StringT.Language.SP;
    readonly string root = Directory.CreateTempSubdirectory("shellbrook-pseudo").FullName;

    static readonly Regex Placeholder = new(@"\{\d+(:[^}]*)?\}|\n");

    /// <summary>"[Séá glàss ~~~~]": accents on the vowels, the placeholders kept, 40 % more in short words, brackets round it.</summary>
    public static string Lengthen(string en)
    {
        var b = new StringBuilder("[");
        int at = 0;
        foreach (Match m in Placeholder.Matches(en))
        {
            b.Append(Accent(en.Substring(at, m.Index - at))).Append(m.Value);
            at = m.Index + m.Length;
        }
        b.Append(Accent(en.Substring(at)));
        int extra = (int)MathF.Ceiling(en.Length * 0.4f) - 2;
        for (int i = 0; i < extra; i++) b.Append(i % 5 == 0 ? ' ' : '~');
        return b.Append(']').ToString();
    }

    static string Accent(string s) => new(s.Select(c => c switch { 'a' => 'á', 'e' => 'é', 'i' => 'ï', 'o' => 'ö', 'u' => 'ü', 'A' => 'Å', 'E' => 'É', 'O' => 'Ö', _ => c }).ToArray());

    void MakePseudoContent()
    {
        CopyTree(Path.Combine(TestPaths.Repo, "content"), Path.Combine(root, "content"));
        Directory.CreateSymbolicLink(Path.Combine(root, "assets"), Path.Combine(TestPaths.Repo, "assets"));
        string tables = Path.Combine(root, "tables");
        Directory.CreateDirectory(tables);
        var log = new Log { toConsole = false };
        string content = Path.Combine(root, "content");
        LocalisationTables.Export(content, tables, log);
        foreach (var table in LocalisationTables.All)
        {
            string path = LocalisationTables.PathOf(tables, table);
            var doc = JsonNode.Parse(File.ReadAllText(path));
            foreach (var record in doc["Wrapper"].AsArray())
                record[Pseudo.ToString()] = Lengthen((string)record["EN"] ?? "");
            File.WriteAllText(path, doc.ToJsonString());
        }
        Assert.True(LocalisationTables.Import(content, tables, log), string.Join("\n", log.recent.Select(r => r.text)));
    }

    static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
        foreach (var d in Directory.GetDirectories(from)) CopyTree(d, Path.Combine(to, Path.GetFileName(d)));
    }

    [Theory]
    [InlineData("Sea glass", "[Séá gláss ~]")]
    [InlineData("You found {0}!", "[Yöü föünd {0}! ~~~]")]
    [InlineData("Two\nlines", "[Twö\nlïnés ~]")]
    public void A_text_is_bracketed_accented_and_lengthened_round_its_placeholders(string en, string expected) => Assert.Equal(expected, Lengthen(en));

    // Every English text of the files the tables cover, and whether the import gave it its pseudo text.
    IEnumerable<(string file, string en, string pseudo)> Imported()
    {
        string content = Path.Combine(root, "content");
        foreach (var table in LocalisationTables.All)
            foreach (var file in Directory.EnumerateFiles(content, "*.json", SearchOption.AllDirectories)
                         .Select(f => Path.GetRelativePath(content, f).Replace('\\', '/')).Where(table.covers))
                foreach (var (en, pseudo) in Pairs(JsonNode.Parse(File.ReadAllText(Path.Combine(content, file)))))
                    yield return (file, en, pseudo);
    }

    static IEnumerable<(string en, string pseudo)> Pairs(JsonNode node)
    {
        if (node is JsonObject o)
        {
            if (o["EN"] is JsonValue en && en.TryGetValue(out string text) && text.Length > 0)
                yield return (text, o[Pseudo.ToString()] is JsonValue p && p.TryGetValue(out string said) ? said : "");
            foreach (var (_, v) in o) foreach (var x in Pairs(v)) yield return x;
        }
        else if (node is JsonArray a)
            foreach (var v in a) foreach (var x in Pairs(v)) yield return x;
    }

    [Fact]
    public void Every_text_fits_its_box_in_a_language_forty_percent_longer()
    {
        MakePseudoContent();
        var imported = Imported().ToList();
        Assert.True(imported.Count > 500, $"only {imported.Count} texts imported");
        Assert.Empty(imported.Where(t => t.pseudo != Lengthen(t.en)).Select(t => $"{t.file}: \"{t.en}\" shows \"{t.pseudo}\"").Take(20));
        var misfits = TextFitTests.Measure(false, 100, root, Pseudo);
        Assert.True(TextFitTests.measured > 300, $"only {TextFitTests.measured} texts measured");
        Assert.True(misfits.Count == 0, $"{misfits.Count} texts do not fit:\n" + string.Join("\n", misfits.Select(m => $"{m.where}: \"{m.text}\" is {m.why}")));
    }

    public void Dispose() { try { Directory.Delete(root, true); } catch (IOException) { } }
}
