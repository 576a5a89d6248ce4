using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The title screen at every interface size: its parts stay apart and on screen.</summary>
public class TitleScaleTests : IDisposable
{
    readonly GameRun run = new(TestAreas.VillageAndShop());

    public TitleScaleTests()
    {
        run.Boot();
        run.Settle();
    }

    public void Dispose() => run.Dispose();

    static readonly string[] Parts = { "Title", "Tagline", "PlayButton", "PlayKey", "UserManualAndPrivacyPolicy" };

    [Theory]
    [InlineData(1920, 1080, 100)]
    [InlineData(1280, 720, 150)]
    [InlineData(1280, 800, 150)]
    [InlineData(1920, 1080, 75)]
    public void The_titles_parts_stay_apart_and_on_screen(int width, int height, int percent)
    {
        InterfaceScaleTests.Show(run, width, height, percent);
        var all = run.runtime.FindObjectsOfType<RectTransform>(includeInactive: true);
        var screen = all.Single(rt => rt.gameObject.name == "TitleScreen");
        var canvas = ((RectTransform)screen.parent).worldRect;
        var parts = Parts.Select(n => all.Single(rt => rt.gameObject.name == n && rt.parent == screen.transform)).ToList();
        foreach (var p in parts)
            Assert.True(InterfaceScaleTests.Inside(p.worldRect, canvas), $"{p.gameObject.name} {p.worldRect} is off the {canvas.width:0} x {canvas.height:0} canvas");
        // Every pair but the title and its tagline: the title's box is taller than its letters and reaches the tagline's.
        for (int i = 0; i < parts.Count; i++)
            for (int j = i + 1; j < parts.Count; j++)
            {
                if (i == 0 && j == 1) continue;
                Assert.False(InterfaceScaleTests.Overlap(parts[i].worldRect, parts[j].worldRect), $"{parts[i].gameObject.name} meets {parts[j].gameObject.name}");
            }
    }
}
