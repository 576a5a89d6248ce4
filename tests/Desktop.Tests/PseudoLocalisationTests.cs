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

    // Every table, the interface's own labels included.
    static readonly LocalisationTables.Table[] ContentTables = LocalisationTables.All.ToArray();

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
        foreach (var table in ContentTables)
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
        foreach (var table in ContentTables)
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

    [Theory]
    [InlineData(75)]
    [InlineData(100)]
    [InlineData(150)]
    public void Every_text_fits_its_box_in_a_language_forty_percent_longer(int percent)
    {
        MakePseudoContent();
        var imported = Imported().ToList();
        Assert.True(imported.Count > 500, $"only {imported.Count} texts imported");
        Assert.Empty(imported.Where(t => t.pseudo != Lengthen(t.en)).Select(t => $"{t.file}: \"{t.en}\" shows \"{t.pseudo}\"").Take(20));
        var misfits = TextFitTests.Measure(false, percent, root, Pseudo);
        Assert.True(TextFitTests.measured > 300, $"only {TextFitTests.measured} texts measured");
        Assert.True(misfits.Count == 0, $"{misfits.Count} texts do not fit:\n" + string.Join("\n", misfits.Select(m => $"{m.where}: \"{m.text}\" is {m.why}")));
    }

    [Fact]
    public void The_first_minutes_of_the_tutorial_show_the_longer_texts_whole()
    {
        MakePseudoContent();
        var english = new HashSet<string>(Imported().Select(t => t.en));
        var (runtime, gm, dir) = TextFitTests.Boot(false, 100, root, skipTutorial: false);
        try
        {
            // The game starts in English or Chinese only: what it built before the switch is left out.
            var builtBefore = runtime.FindObjectsOfType<Text>(includeInactive: false).Where(t => t.isActiveAndEnabled).Select(t => t.text).ToHashSet();
            // The opening's first page is being typed already.
            foreach (var pages in runtime.FindObjectsOfType<CutScenePages>()) builtBefore.UnionWith(pages.pages.Take(1).Select(p => p.Get()));
            StringT.language = Pseudo;
            gm.localisation.SwitchFonts(Pseudo);
            runtime.FindObjectOfType<MainController>()?.gameObject.SetActive(false);
            var problems = new SortedSet<string>();
            var seen = new HashSet<string>();
            void Look()
            {
                UiSystem.For(runtime).PrepareRender();
                foreach (var box in runtime.FindObjectsOfType<Text>(includeInactive: false))
                {
                    if (!box.isActiveAndEnabled || string.IsNullOrEmpty(box.text) || builtBefore.Contains(box.text)) continue;
                    string where = TextFitTests.PathOf(box.transform);
                    if (box.text.StartsWith('[')) seen.Add(box.text);
                    if (english.Contains(box.text)) problems.Add($"{where}: \"{box.text}\" is the English, not the imported text");
                    if (TextFitTests.WhyNot(box, box.text) is string why) problems.Add($"{where}: \"{box.text}\" is {why}");
                }
            }
            // The tutorial's acceptance script up to the shop's opening, played as key events, looked at every half second.
            var held = new HashSet<Key>();
            var feed = new JoystickFeed(runtime);
            var events = TutorialKeys(OpensTheShop);
            for (int frame = 0, next = 0; frame <= OpensTheShop + 100; frame++)
            {
                var pressed = new List<Key>();
                for (; next < events.Count && events[next].frame == frame; next++)
                {
                    var (_, key, down) = events[next];
                    if (down is null) pressed.Add(key); else if (down == true) held.Add(key); else held.Remove(key);
                }
                var input = new InputSnapshot();
                foreach (var k in held.Concat(pressed)) input.keysHeld.Add(k);
                // The keys walk the on-screen stick, as the host feeds them.
                feed.Feed(input);
                runtime.Step(input);
                if (frame % 30 == 0) Look();
            }
            Assert.True(seen.Count >= 5, $"stage {gm.tutorial.GetComponent<Tutorial>().currentTutorialStage} shown: " + string.Join(" | ", seen));
            Assert.True(problems.Count == 0, string.Join("\n", problems));
        }
        finally
        {
            SaveManager.data = null; SaveManager.store = null; GameManager.instance = null; StringT.language = StringT.Language.EN;
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    // The script agrees and presses Play by this frame; the test starts past the title.
    const int PassesTheTitle = 241, OpensTheShop = 2380 - PassesTheTitle;

    // "N key down K", "N key up K" and "N interact" (a press of E) up to a frame; other lines are left out.
    static List<(int frame, Key key, bool? down)> TutorialKeys(int until)
    {
        var events = new List<(int, Key, bool?)>();
        until += PassesTheTitle;
        foreach (var line in File.ReadLines(Path.Combine(TestPaths.Repo, "tests", "scripts", "tutorial.txt")))
        {
            var w = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (w.Length < 2 || !int.TryParse(w[0], out int at) || at <= PassesTheTitle || at > until) continue;
            int frame = at - PassesTheTitle;
            if (w[1] == "interact") events.Add((frame, ScriptPlayer.InteractKey, null));
            else if (w[1] == "key" && w.Length == 4 && Enum.TryParse<Key>(w[3], out var key)) events.Add((frame, key, w[2] == "down"));
        }
        return events;
    }

    public void Dispose() { try { Directory.Delete(root, true); } catch (IOException) { } }
}
