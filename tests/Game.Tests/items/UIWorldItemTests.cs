/*
 * Moves a marker across a fixed-size canvas and checks when UIWorldItem reports a change. Each
 * PrepareRender compares the marker with the screen, and the listeners and the loop write to one
 * list, so their order is tested too.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class UIWorldItemTests
{
    [Fact]
    public void Reports_come_when_fully_on_screen_and_when_entirely_off_it()
    {
        var runtime = new Runtime(seed: 1, log: new Log { toConsole = false });
        var ui = UiSystem.For(runtime);
        ui.fixedScreenSize = Canvas.ReferenceResolution;
        var canvas = Canvas.Create("Canvas", runtime.scenes.mainScene, runtime);
        var rt = HudKit.Element("Marker", canvas.transform, Vector2.Zero, Vector2.Zero, new Vector2(-500f, 500f), new Vector2(100f, 100f));
        var item = rt.gameObject.AddComponent<UIWorldItem>();
        var reports = new List<string>();
        item.onVisible.AddListener(() => reports.Add("visible"));
        item.onNotVisible.AddListener(() => reports.Add("gone"));
        runtime.Step();

        // Off screen, half on, fully on, half off, off: one report each way.
        foreach (var x in new[] { -500f, -50f, 300f, 1870f, 2500f, 1870f })
        {
            rt.anchoredPosition = new Vector2(x, 500f);
            ui.PrepareRender();
            reports.Add(item.visible ? "on" : "off");
        }
        // Half on screen keeps the earlier state: 1870 reads "on" when coming from 300, but "off"
        // when coming back from 2500. Each report precedes its state because it is raised inside
        // PrepareRender.
        Assert.Equal(new[] { "off", "off", "visible", "on", "on", "gone", "off", "off" }, reports);

        Component.Destroy(rt.gameObject);
        runtime.Step();
        ui.PrepareRender(); // no longer checked
        Assert.Equal(8, reports.Count);
    }
}
