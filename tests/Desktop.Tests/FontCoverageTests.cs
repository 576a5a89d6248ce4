/*
 * Checks that the bundled font faces hold a glyph for each character the game's texts use. Texts
 * come from a fixed list, the JSON under content, the exported localisation tables and string
 * literals in the source, and all pass through Missing, which yields the code points no given face
 * covers. Each coverage test then expects an empty list, so a failure prints the uncovered
 * characters. The faces are read once into a static array that the tests share, while the exported
 * tables test also sets game statics and clears them afterwards.
 */
using System.Text.Json;
using Shellbrook.Desktop;

namespace Shellbrook.Desktop.Tests;

/// <summary>FontStashSharp draws a missing glyph as a space, so every text the game can show must be in a bundled face.</summary>
// Listing the interface texts boots the game, which holds statics other tests boot too.
[Collection(GameStaticsCollection.Name)]
public class FontCoverageTests
{
    // The fixed Chinese tips and labels the game shows as they are, outside the localised texts.
    public static readonly string[] FixedChinese =
    {
        "未完成", "领取", "已领取",
        "部分机型若出现黑屏、被卡出地图等现象，请使用背包内的蓝色小球进行回城即可恢复。",
        "礼包激活失败：无效的礼包码", "背包已满！", "成功兑换鹤嘴锄！", "礼包激活失败", "礼包激活成功！", "礼包已激活成功！",
        "是否观看广告领取凤凰羽毛？", "是否观看广告领取速度药水？", "是否观看广告领取100货币？",
        "本次营业客流量增加了！", "恭喜获得：凤凰羽毛 * 1", "恭喜使用：速度药水（游戏内12小时）", "恭喜获得：货币 * 100",
    };

    /// <summary>
    /// The order is part of the contract: tests pick the Latin face as index 0 and the Chinese one
    /// as index 2.
    /// </summary>
    static readonly FontCoverage[] Faces = new[] { FontLibrary.Regular, FontLibrary.Bold, FontLibrary.Chinese }
        .Select(f => FontCoverage.Read(File.ReadAllBytes(Path.Combine(TestPaths.Repo, "assets", "fonts", f)))).ToArray();

    /// <summary>
    /// One covering face is enough. A code point is yielded again each time it recurs, so callers
    /// use Distinct or a keyed dictionary.
    /// </summary>
    static IEnumerable<int> Missing(string text, params FontCoverage[] faces)
    {
        for (int i = 0; i < text.Length; i++)
        {
            // Throws on an unpaired surrogate, so broken text fails the test. For a pair, the
            // extra step below skips the low half, which would throw here on the next turn.
            int cp = char.ConvertToUtf32(text, i);
            if (char.IsSurrogatePair(text, i)) i++;
            // Control characters and white space need no glyph. Clamping keeps large code points
            // checked: a bare cast would turn U+12000 into U+2000, a space, and skip it.
            if (cp < 0x20 || char.IsWhiteSpace((char)Math.Min(cp, 0xFFFF))) continue;
            if (!faces.Any(f => f.Covers(cp))) yield return cp;
        }
    }

    [Fact]
    public void The_latin_face_covers_latin_and_the_chinese_face_covers_chinese()
    {
        Assert.Empty(Missing("Shellbrook — café, naïve: 1,234 shells! (ß, Ü, ñ) “quotes” …", Faces[0]));
        Assert.Empty(Missing("欢迎来到贝壳溪！凤凰羽毛、速度药水（游戏内小时）", Faces[2]));
        // Shows that Missing does report gaps; the empty results above would prove nothing if it
        // never did.
        Assert.NotEmpty(Missing("贝壳", Faces[0]));
    }

    [Fact]
    public void The_fixed_chinese_messages_are_covered() => Assert.Empty(FixedChinese.SelectMany(t => Missing(t, Faces)).Distinct());

    [Fact]
    public void Every_text_in_content_is_covered()
    {
        string content = Path.Combine(TestPaths.Repo, "content");
        var missing = new SortedDictionary<string, string>();
        if (Directory.Exists(content))
            foreach (var file in Directory.EnumerateFiles(content, "*.json", SearchOption.AllDirectories))
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
                foreach (var s in Strings(doc.RootElement))
                    foreach (var cp in Missing(s, Faces))
                        missing.TryAdd($"U+{cp:X4}", Path.GetRelativePath(content, file));
            }
        Assert.Empty(missing.Select(kv => $"{kv.Key} in {kv.Value}"));
    }

    [Fact]
    public void Every_character_of_the_exported_tables_is_covered()
    {
        // What --get-cn prints, from the tables --export-localisation and --set-ui-ids write.
        string dir = Directory.CreateTempSubdirectory("shellbrook-cn").FullName;
        try
        {
            var log = new Shellbrook.Engine.Log { toConsole = false };
            Shellbrook.Game.LocalisationTables.Export(Path.Combine(TestPaths.Repo, "content"), dir, log);
            Shellbrook.Game.LocalisationTools.SetUIID(TestPaths.Repo, dir, log);
            string all = Shellbrook.Game.LocalisationTools.getCN(dir, log);
            // An empty listing has nothing missing, so this floor stops a failed export from
            // passing.
            Assert.True(all.Length > 10000, $"only {all.Length} characters listed");
            Assert.Empty(Missing(all, Faces).Distinct().Select(cp => $"U+{cp:X4} {char.ConvertFromUtf32(cp)}"));
        }
        finally
        {
            // Runs even when an assertion fails, so the next test in the collection does not
            // inherit this game's state.
            Shellbrook.Game.SaveManager.data = null; Shellbrook.Game.SaveManager.store = null; Shellbrook.Game.GameManager.instance = null;
            Shellbrook.Game.StringT.language = Shellbrook.Game.StringT.Language.EN;
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Group 1 is the second of two plain string literals: new StringT("Shell", "贝壳") gives 贝壳.
    /// Escaped quotes do not end a literal, and escapes stay raw until the test unescapes them.
    /// </summary>
    static readonly System.Text.RegularExpressions.Regex Literal = new("""new(?:\s+StringT)?\s*\(\s*"(?:[^"\\]|\\.)*"\s*,\s*"((?:[^"\\]|\\.)*)"\s*\)""");

    [Fact]
    public void Every_chinese_text_still_written_in_code_is_covered()
    {
        var missing = new SortedDictionary<string, string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(TestPaths.Repo, "src"), "*.cs", SearchOption.AllDirectories))
            foreach (System.Text.RegularExpressions.Match m in Literal.Matches(File.ReadAllText(file)))
                foreach (var cp in Missing(System.Text.RegularExpressions.Regex.Unescape(m.Groups[1].Value), Faces))
                    missing.TryAdd($"U+{cp:X4} {char.ConvertFromUtf32(cp)}", Path.GetFileName(file));
        Assert.Empty(missing.Select(kv => $"{kv.Key} in {kv.Value}"));
    }

    /// <summary>
    /// Walks nested arrays and objects to their string values. Property names are not yielded, and
    /// numbers, booleans and nulls give nothing.
    /// </summary>
    static IEnumerable<string> Strings(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String: yield return e.GetString(); break;
            case JsonValueKind.Array: foreach (var x in e.EnumerateArray()) foreach (var s in Strings(x)) yield return s; break;
            case JsonValueKind.Object: foreach (var p in e.EnumerateObject()) foreach (var s in Strings(p.Value)) yield return s; break;
        }
    }
}
