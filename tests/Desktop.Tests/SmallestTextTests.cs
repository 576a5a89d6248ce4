using Shellbrook.Desktop;
using Shellbrook.Engine;
using Shellbrook.Game;

namespace Shellbrook.Desktop.Tests;

/// <summary>No text is drawn smaller than 12 px (its em, in window pixels) on a small laptop screen at the smallest interface size,
/// counting every window, open or not, and any scaling their parents apply.</summary>
[Collection(GameStaticsCollection.Name)]
public class SmallestTextTests
{
    const float Readable = 12f;

    // Window pixels per canvas unit where the text is drawn: its canvas's scale times any scaling of its parents.
    static float Drawn(Text t)
    {
        var r = t.rectTransform;
        return r.canvas.scaleFactor * r.worldRect.height / r.rect.height;
    }

    [Theory]
    // The smallest interface size on a common laptop screen, and on a 720p one, where 24-unit texts come to 12 px.
    [InlineData(1366, 768, 75)]
    [InlineData(1280, 720, 75)]
    public void Every_text_is_drawn_at_least_twelve_pixels_tall(int width, int height, int percent)
    {
        string dir = Directory.CreateTempSubdirectory("shellbrook-small").FullName;
        File.WriteAllText(Path.Combine(dir, DesktopPrefs.FileName), $$"""{"interfaceScale": {{percent}}}""");
        var runtime = new Runtime(3, new Log { toConsole = false });
        var ui = UiSystem.For(runtime);
        ui.fontMetrics = new FontLibrary(Path.Combine(TestPaths.Repo, "assets", "fonts"), runtime.log);
        ui.fixedScreenSize = new System.Numerics.Vector2(width, height);
        SaveManager.data = null; SaveManager.store = null; GameManager.instance = null; StringT.language = StringT.Language.EN;
        try
        {
            GameBoot.Boot(runtime, new GameOptions { DataDir = dir, ContentRoot = TestPaths.Repo, SkipTutorial = true, Headless = true });
            for (int i = 0; i < 5; i++) runtime.Step();
            ui.PrepareRender();
            Assert.Equal(percent / 100f, runtime.Context<GameContext>().desktop.settings.Scale);
            var small = runtime.FindObjectsOfType<Text>(includeInactive: true)
                .Where(t => t.rectTransform is { } r && r.rect.height > 0)
                .Select(t => (t, px: t.fontSize * Drawn(t)))
                .Where(x => x.px < Readable - 0.01f)
                .Select(x => $"{x.t.gameObject.name} ({x.t.fontSize} units): {x.px:0.0} px \"{x.t.text}\"").Distinct().ToList();
            Assert.True(small.Count == 0, $"{small.Count} texts under {Readable} px:\n" + string.Join("\n", small.Take(40)));
        }
        finally
        {
            SaveManager.data = null; SaveManager.store = null; GameManager.instance = null;
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
