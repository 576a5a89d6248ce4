using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// Every window of the real game stays on screen at every interface size on 16:9 and 16:10 screens,
/// and the rows along the top and bottom edges never meet.
/// </summary>
public class InterfaceScaleTests : IDisposable
{
    const float Slack = 0.5f;
    readonly GameRun run = new(TestAreas.VillageAndShop());

    public InterfaceScaleTests()
    {
        run.Boot();
        run.Settle();
        run.PassTitle();
        run.Frames(2);
    }

    public void Dispose() => run.Dispose();

    UiRect CanvasRect => run.gm.canvas.GetComponent<RectTransform>().worldRect;

    internal static bool Inside(UiRect r, UiRect canvas)
        => r.xMin >= canvas.xMin - Slack && r.yMin >= canvas.yMin - Slack && r.xMax <= canvas.xMax + Slack && r.yMax <= canvas.yMax + Slack;

    internal static bool Overlap(UiRect a, UiRect b) => a.xMin < b.xMax - Slack && b.xMin < a.xMax - Slack && a.yMin < b.yMax - Slack && b.yMin < a.yMax - Slack;

    void Show(int width, int height, int percent) => Show(run, width, height, percent);

    /// <summary>The game on a screen of that size at that interface size, as the settings window sets it.</summary>
    internal static void Show(GameRun run, int width, int height, int percent)
    {
        UiSystem.For(run.runtime).fixedScreenSize = new Vector2(width, height);
        var prefs = run.runtime.Context<GameContext>().desktop;
        prefs.settings.interfaceScale = percent;
        prefs.Save();
        run.Frames(2);
    }

    // The windows the player opens, and the bag's parts, which fit themselves.
    static readonly string[] Named =
    {
        "Options/Window/Panel", "DesktopSettings/Window/Panel", "InventoryBase", "EquipmentBase", "StorageBox",
        "MiniMapButton", "StoryButton", "ClockPanel", "TitlesButton", "TasksButton", "BagButton",
    };

    [Theory]
    [InlineData(1920, 1080, 75)]
    [InlineData(1920, 1080, 100)]
    [InlineData(1920, 1080, 150)]
    [InlineData(1280, 720, 150)]
    [InlineData(1920, 1200, 75)]
    [InlineData(1920, 1200, 100)]
    [InlineData(1920, 1200, 125)]
    [InlineData(1920, 1200, 150)]
    [InlineData(1280, 800, 150)]
    public void Every_window_stays_on_screen_and_the_edge_rows_do_not_meet(int width, int height, int percent)
    {
        var fitter = run.gm.canvas.GetComponent<WindowsOnScreen>();
        // What the layout keeps on a 1920 x 1080 screen at 100 percent must stay on every screen.
        Show(1920, 1080, 100);
        var canvas = CanvasRect;
        var shown = fitter.Pieces.Where(p => Inside(p.rt.worldRect, canvas)).ToList();
        var all = run.runtime.FindObjectsOfType<RectTransform>(includeInactive: true);
        string PathOf(Transform t) => t.parent == null || t.parent.gameObject.GetComponent<Canvas>() != null ? t.gameObject.name : PathOf(t.parent) + "/" + t.gameObject.name;
        var named = Named.Select(n => all.FirstOrDefault(rt => PathOf(rt) == n || PathOf(rt).EndsWith("/" + n)) ?? throw new Xunit.Sdk.XunitException($"no {n}")).ToList();
        Assert.All(named, rt => Assert.True(Inside(rt.worldRect, canvas), $"{PathOf(rt)} is off a 1920 x 1080 screen"));
        // The rows the player sees while walking about.
        var edges = shown.Where(p => p.edge && p.rt.gameObject.activeInHierarchy).Select(p => p.rt).ToList();
        var apart = (from a in edges from b in edges where a != b && !Overlap(a.worldRect, b.worldRect) select (a, b)).ToList();

        Show(width, height, percent);
        // As it does each frame the bag is open.
        foreach (var bag in run.runtime.FindObjectsOfType<BagFitsScreen>(includeInactive: true)) bag.Fit();
        canvas = CanvasRect;
        Assert.Equal(1080f * 100f / percent, canvas.height, 2);
        var off = shown.Select(p => p.rt).Concat(named).Distinct().Where(rt => !Inside(rt.worldRect, canvas)).Select(rt => $"{PathOf(rt)} {rt.worldRect}").ToList();
        Assert.True(off.Count == 0, $"off the {canvas.width:0} x {canvas.height:0} canvas:\n" + string.Join("\n", off));
        var met = apart.Where(p => Overlap(p.a.worldRect, p.b.worldRect)).Select(p => $"{PathOf(p.a)} over {PathOf(p.b)}").ToList();
        Assert.True(met.Count == 0, string.Join("\n", met));
    }

    [Fact]
    public void A_smaller_interface_draws_the_windows_smaller_and_a_larger_one_at_most_as_tall_as_the_screen()
    {
        var panel = run.runtime.FindObjectsOfType<RectTransform>(includeInactive: true).First(rt => rt.gameObject.name == "Panel" && rt.parent?.parent?.gameObject.name == "Options");
        float Pixels() => panel.worldRect.height * run.gm.canvas.scaleFactor;
        Show(1920, 1080, 100);
        Assert.Equal(1000f, Pixels(), 1);
        Show(1920, 1080, 75);
        Assert.Equal(750f, Pixels(), 1);
        // 1000 units at 150 percent would be 1500 pixels of a 1080 pixel screen.
        Show(1920, 1080, 150);
        Assert.Equal(1080f, Pixels(), 1);
    }

    [Fact]
    public void Keeping_the_windows_on_screen_makes_no_garbage_from_frame_to_frame()
    {
        Show(1920, 1200, 150);
        var fitter = run.gm.canvas.GetComponent<WindowsOnScreen>();
        fitter.Fit();
        Assert.Equal(0, Shellbrook.Engine.Tests.Allocations.Steady(() => { for (int i = 0; i < 50; i++) fitter.Fit(); }));
    }
}
