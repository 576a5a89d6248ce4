using System.Reflection;
using Shellbrook.Desktop;
using Shellbrook.Engine;
using Shellbrook.Game;

namespace Shellbrook.Desktop.Tests;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection { public const string Name = "game statics"; }

/// <summary>
/// Every text the game authors, measured with the real bundled fonts against the box it is shown in, in
/// English and in Chinese: the interface's own labels, the localised texts its windows write in, and the
/// world's names and descriptions in the player's popup.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class TextFitTests
{
    // Half a canvas unit for rounding in the metrics.
    const float Slack = 0.5f;

    internal sealed record Misfit(string where, string text, string why);

    // At an interface size, on the common laptop screen.
    internal static (Runtime runtime, GameManager gm, string dir) Boot(bool chinese, int percent, string root, bool skipTutorial = true)
    {
        string dir = Directory.CreateTempSubdirectory("shellbrook-fit").FullName;
        File.WriteAllText(Path.Combine(dir, DesktopPrefs.FileName), $$"""{"interfaceScale": {{percent}}}""");
        var runtime = new Runtime(3, new Log { toConsole = false });
        UiSystem.For(runtime).fontMetrics = new FontLibrary(Path.Combine(TestPaths.Repo, "assets", "fonts"), runtime.log);
        UiSystem.For(runtime).fixedScreenSize = new System.Numerics.Vector2(1366, 768);
        SaveManager.data = null; SaveManager.store = null; GameManager.instance = null; StringT.language = StringT.Language.EN;
        var gm = GameBoot.Boot(runtime, new GameOptions { DataDir = dir, ContentRoot = root, SkipTutorial = skipTutorial, Headless = true, Chinese = chinese });
        for (int i = 0; i < 5; i++) runtime.Step();
        return (runtime, gm, dir);
    }

    internal static string PathOf(Transform t) => t.parent == null ? t.gameObject.name : PathOf(t.parent) + "/" + t.gameObject.name;

    internal static string WhyNot(Text box, string text)
    {
        var rect = box.rectTransform.rect;
        string before = box.text;
        box.text = text;
        // A panel that grows with its text gets its chance first.
        var grower = box.transform.parent?.gameObject.GetComponent<PopupFitsText>();
        grower?.Fit();
        var shrinker = box.gameObject.GetComponent<TextShrinksToFit>();
        shrinker?.Fit();
        rect = box.rectTransform.rect;
        try
        {
            if (box.horizontalOverflow == HorizontalWrapMode.Overflow && box.preferredWidth > rect.width + Slack)
                return $"{box.preferredWidth:0} wide in {rect.width:0}";
            // A box that grows with its text (a scrolled document) cannot spill; any other spills or is cut.
            bool grows = box.gameObject.GetComponent<ContentSizeFitter>() is { verticalFit: not ContentSizeFitter.FitMode.Unconstrained };
            if (!grows && box.preferredHeight > rect.height + Slack)
                return $"{box.preferredHeight:0} tall in {rect.height:0} ({box.lineCount} lines at {rect.width:0} wide)";
            return BadBreak(box) ?? OnTheFrame(box);
        }
        finally { box.text = before; grower?.Fit(); shrinker?.Fit(); }
    }

    // Chinese lines break by the rules: no line starts with a closing mark or a lone count, none ends with an opening one.
    static string BadBreak(Text box)
    {
        for (int i = 0; i < box.lineCount; i++)
        {
            string line = box.LineText(i).TrimStart(' ');
            if (line.Length == 0) continue;
            if (i > 0 && (LineBreaks.NoLineStart(line[0]) || LineBreaks.IsCount(line, 0))) return $"broken before \"{line}\"";
            if (i < box.lineCount - 1 && LineBreaks.NoLineEnd(line[^1])) return $"broken after \"{line}\"";
        }
        return null;
    }

    // The drawn text must keep off the frame of the panel it sits on: the nearest sliced image above it, inset
    // by half its border (the outer half is the frame's line). Measured on the laid-out glyph cells, so a text
    // that spills past its own box is caught as well.
    static string OnTheFrame(Text box)
    {
        var cells = box.meshVertices;
        if (cells.Count == 0) return null;
        var min = new System.Numerics.Vector2(float.MaxValue);
        var max = new System.Numerics.Vector2(float.MinValue);
        foreach (var v in cells)
        {
            var w = box.rectTransform.TransformPoint(new System.Numerics.Vector2(v.position.X, v.position.Y));
            min = System.Numerics.Vector2.Min(min, w);
            max = System.Numerics.Vector2.Max(max, w);
        }
        for (var t = box.transform.parent; t != null; t = t.parent)
        {
            var panel = t.gameObject.GetComponent<Image>();
            if (panel == null || panel.type != Image.Type.Sliced || panel.sprite == null || !panel.enabled) continue;
            var p = ((RectTransform)t).worldRect;
            // A window shrunk to fit the screen draws its frame shrunk with it.
            var local = ((RectTransform)t).rect;
            var b = panel.sprite.border * panel.pixelScale * (local.width > 0 ? p.width / local.width : 1f);
            // A panel smaller than its borders draws them shrunk in proportion.
            float sx = b.X + b.Z > p.width ? p.width / (b.X + b.Z) : 1f, sy = b.Y + b.W > p.height ? p.height / (b.Y + b.W) : 1f;
            b = new System.Numerics.Vector4(b.X * sx, b.Y * sy, b.Z * sx, b.W * sy) * 0.5f;
            // A line's cell holds the leading and, within the em, room above the capitals and below the baseline
            // that the letters themselves rarely fill: that much may lie on the frame.
            var own = box.rectTransform.rect;
            float drawn = own.height > 0 ? box.rectTransform.worldRect.height / own.height : 1f;
            float lead = (Math.Max(0f, (UiSystem.For(box.runtime).fontMetrics.LineHeight(box.fontRole, box.fontSize) - box.fontSize) / 2f) + box.fontSize * 0.15f) * drawn + Slack;
            if (min.X < p.xMin + b.X - Slack || max.X > p.xMax - b.Z + Slack || min.Y < p.yMin + b.Y - lead || max.Y > p.yMax - b.W + lead)
                return $"over the frame of {t.gameObject.name}: text ({min.X:0},{min.Y:0})-({max.X:0},{max.Y:0}) in ({p.xMin + b.X:0},{p.yMin + b.Y:0})-({p.xMax - b.Z:0},{p.yMax - b.W:0})";
            // Only the map's names go on up: the whole tag, not only its name, keeps inside the map's frame.
            if (!t.gameObject.name.StartsWith(MiniMapView.MarkerPrefix)) return null;
            min = System.Numerics.Vector2.Min(min, new System.Numerics.Vector2(p.xMin, p.yMin));
            max = System.Numerics.Vector2.Max(max, new System.Numerics.Vector2(p.xMax, p.yMax));
        }
        return null;
    }

    // The texts a box is given: what it shows now, and every localised text its window writes into it.
    static IEnumerable<string> AuthoredFor(Text box, IEnumerable<UIText> writers, IEnumerable<AssignText> assigners)
    {
        if (!string.IsNullOrEmpty(box.text)) yield return box.text;
        foreach (var w in writers)
            foreach (var entry in w.Texts ?? Array.Empty<UIText.Text>())
                if (ReferenceEquals(entry.TextBox, box) && entry.text?.Get() is { Length: > 0 } s) yield return s;
        foreach (var a in assigners)
            foreach (var entry in a.texts ?? Array.Empty<AssignText.Texts>())
                if (ReferenceEquals(entry.textbox, box) && entry.text?.Get() is { Length: > 0 } s) yield return s;
    }

    // Names and descriptions of every placed object in every shipped area, in the current language.
    static IEnumerable<string> WorldTexts(string field)
    {
        string language = StringT.language.ToString();
        foreach (var file in Directory.GetFiles(Path.Combine(contentRoot, "content", "areas"), "*.json"))
        {
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
            if (!doc.RootElement.TryGetProperty("objects", out var objects)) continue;
            foreach (var o in objects.EnumerateArray())
            {
                if (!o.TryGetProperty("components", out var comps)) continue;
                foreach (var c in comps.EnumerateArray())
                    if (c.TryGetProperty("fields", out var f) && f.ValueKind == System.Text.Json.JsonValueKind.Object
                        && f.TryGetProperty(field, out var t) && t.ValueKind == System.Text.Json.JsonValueKind.Object
                        && t.TryGetProperty(language, out var v) && v.GetString() is { Length: > 0 } text)
                        yield return text;
            }
        }
    }

    // Every villager's name and every line of their dialogues, in the current language.
    static (List<string> names, List<string> lines) VillagerTexts()
    {
        string language = StringT.language.ToString();
        var names = new List<string>();
        var lines = new List<string>();
        string Said(System.Text.Json.JsonElement t) =>
            t.ValueKind == System.Text.Json.JsonValueKind.Object && t.TryGetProperty(language, out var v) && v.GetString() is { Length: > 0 } said ? said
            : t.ValueKind == System.Text.Json.JsonValueKind.Object && t.TryGetProperty("EN", out var en) ? en.GetString() : null;
        foreach (var file in Directory.GetFiles(Path.Combine(contentRoot, "content", "villagers"), "*.json"))
        {
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
            if (doc.RootElement.TryGetProperty("_name", out var n) && Said(n) is { Length: > 0 } name) names.Add(name);
            if (!doc.RootElement.TryGetProperty("_dialogues", out var dialogues)) continue;
            foreach (var d in dialogues.EnumerateArray())
                foreach (var part in new[] { "sentences", "yesReply", "noReply", "yesButNoReply" })
                    if (d.TryGetProperty(part, out var list) && list.ValueKind == System.Text.Json.JsonValueKind.Array)
                        lines.AddRange(list.EnumerateArray().Select(Said).Where(l => !string.IsNullOrEmpty(l)));
        }
        return (names, lines);
    }

    internal static int measured;
    static string contentRoot;

    /// <summary>Every misfit at that interface size; a language other than English or Chinese is chosen after the boot.</summary>
    internal static List<Misfit> Measure(bool chinese, int percent, string root = null, StringT.Language? language = null)
    {
        measured = 0;
        contentRoot = root ?? TestPaths.Repo;
        var (runtime, gm, dir) = Boot(chinese, percent, contentRoot);
        if (language is { } chosen) StringT.language = chosen;
        try
        {
            var ui = UiSystem.For(runtime);
            Assert.Equal(percent / 100f, ui.interfaceScale);
            // The map lays its names out for the canvas once it is open.
            runtime.FindObjectsOfType<MiniMap>().Single().gameObject.SetActive(true);
            for (int i = 0; i < 2; i++) runtime.Step();
            ui.PrepareRender();
            var writers = runtime.FindObjectsOfType<UIText>();
            var assigners = runtime.FindObjectsOfType<AssignText>();
            var misfits = new List<Misfit>();
            void Check(Text box, IEnumerable<string> texts)
            {
                var r = box.rectTransform?.rect ?? default;
                if (r.width <= 0 || r.height <= 0) return;
                foreach (var s in texts.Distinct())
                {
                    measured++;
                    if (WhyNot(box, s) is string why) misfits.Add(new Misfit(PathOf(box.transform), s, why));
                }
            }
            foreach (var box in runtime.FindObjectsOfType<Text>()) Check(box, AuthoredFor(box, writers, assigners));

            // The tutorial's help lines and the messages its log windows type.
            var tutorial = gm.tutorial.GetComponent<Tutorial>();
            Check(tutorial.movementTMP, new[] { tutorial.movementText.Get() });
            Check(tutorial.InteractTMP, new[] { tutorial.InteractText.Get() });
            foreach (var log in tutorial.logs) Check(log.dialogueText, log.log.sentences.Select(m => m.Get()));

            // The player's popup shows the world's names and descriptions, the finds and the player's own messages.
            var player = gm.playerController;
            var items = gm.itemData.item.Where(i => i != null && i.name != null).ToArray();
            var messages = typeof(PlayerController).GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(f => f.FieldType == typeof(StringT) && f.Name != nameof(PlayerController.confirmGoesToSleep)).Select(f => ((StringT)f.GetValue(player)).Get()).ToList();
            // The bed asks in the yes/no window.
            Check(gm.confirmPrompt.promptText, new[] { player.SleepQuestion(23, 59), player.SleepQuestion(4, 0) });
            Check(player.DPU_Name, WorldTexts("Name").Concat(WorldTexts("StallControllerName")).Append(player.BedName.Get()));
            Check(player.DPU_Description, WorldTexts("Description").Concat(WorldTexts("stallCantOpen"))
                .Concat(messages.Where(m => m.Contains("{0}")).SelectMany(m => items.Select(i => string.Format(m, i.name.Get()))))
                .Concat(messages.Where(m => !m.Contains("{0}"))));

            // The interact prompt's every word, and the give tag's.
            var verbs = new[]
            {
                PlayerInstaller.Search, PlayerInstaller.Fish, PlayerInstaller.Mine, PlayerInstaller.Dig, StoryInstaller.Talk, RewardsInstaller.Read,
                ItemsInstaller.Open, ShopInstaller.LayOut, ShopInstaller.Browse, ShopInstaller.Offer, ShopInstaller.OpenTheShop, ShopInstaller.CloseTheShop,
                ShopInstaller.ShopHours, ShopInstaller.Upgrades, ShopInstaller.SwapTools, TimeInstaller.Sleep,
            };
            Check(player.GetComponent<InteractPrompt>().verbText, verbs.Select(v => v.Get()));
            var give = player.GetComponent<GivePrompt>();
            Check(give.verbText, new[] { give.lines.give.Get() });

            // The villagers' names and lines in the dialogue box.
            var dialogue = runtime.FindObjectsOfType<DialogueBox>().Single();
            var (names, lines) = VillagerTexts();
            Assert.True(dialogue.dialogueText.rectTransform.rect.width > 0 && lines.Count > 100, "the dialogue box's lines were not measured");
            Check(dialogue.nameText, names);
            Check(dialogue.dialogueText, lines);

            // The builder's upgrades in their panel, and every catalogue item on its collection-book page.
            var upgrades = gm.upgradeShop;
            Check(upgrades._nameDisplay, upgrades._upgrades.Select(u => u.name.Get()));
            Check(upgrades._descriptionDisplay, upgrades._upgrades.Select(u => u.description.Get()).Append(upgrades.SoldOut.Get()));
            var book = gm._inventoryController._dataBook.GetComponent<DataBook>();
            Check(book.Name, items.Select(i => i.name.Get()));
            Check(book.Description, items.Select(i => i.description.Get()));

            // The price ledger's rows: every catalogue item, every customer and both answers.
            var ledger = runtime.FindObjectsOfType<LedgerWindow>(includeInactive: true).Single();
            var customers = CustomerNames.Load(new ContentLoader(contentRoot));
            foreach (var row in ledger.sales)
            {
                Check(row.item, items.Select(i => i.name.Get()));
                Check(row.customer, customers.customers.Select(c => c.name.Get()).Append(CustomerNames.Someone.Get()));
                Check(row.answer, new[] { LedgerTexts.Sold.Get(), LedgerTexts.TurnedDown.Get(), LedgerTexts.Lapsed.Get() });
                Check(row.time, new[] { LedgerTexts.Clock(10 * 60 + 59) });
            }
            foreach (var row in ledger.prices) Check(row.item, items.Select(i => i.name.Get()));
            Check(ledger.salesNote, new[] { LedgerTexts.Closed.Get(), LedgerTexts.NoOffers.Get() });
            Check(ledger.pricesNote, new[] { LedgerTexts.NothingSold.Get() });
            return misfits;
        }
        finally
        {
            SaveManager.data = null; SaveManager.store = null; GameManager.instance = null; StringT.language = StringT.Language.EN;
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Theory]
    [InlineData(false, 75)]
    [InlineData(false, 100)]
    [InlineData(false, 150)]
    [InlineData(true, 75)]
    [InlineData(true, 100)]
    [InlineData(true, 150)]
    public void Every_authored_text_fits_its_box_with_the_real_fonts(bool chinese, int percent)
    {
        var misfits = Measure(chinese, percent);
        Assert.True(measured > 300, $"only {measured} texts measured");
        Assert.True(misfits.Count == 0, $"{misfits.Count} texts do not fit:\n" + string.Join("\n", misfits.Select(m => $"{m.where}: \"{m.text}\" is {m.why}")));
    }
}
