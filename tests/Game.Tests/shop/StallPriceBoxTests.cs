/*
 * Boots the game, goes past the title and checks the layout of the stalls' price boxes on the
 * canvas, with the player moved to the tool stalls.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The price boxes over the village's stalls, the three tool stalls side by side among them.</summary>
public class StallPriceBoxTests
{
    [Fact]
    public void No_two_stalls_price_boxes_overlap_and_each_stays_over_its_stall()
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        run.PassTitle();
        InterfaceScaleTests.Show(run, 1920, 1080, 100);
        var stalls = run.runtime.FindObjectsOfType<Slot>().Where(s => s.IsStall && s.PriceBox != null && s.PriceBox.activeSelf).ToList();
        // Guards the checks below, which would pass on an empty list.
        Assert.Contains(stalls, s => s.name == "StallSlot_Tools_2");
        // Follow the player to the tool stalls, as walking there would.
        run.player.transform.position = stalls.Single(s => s.name == "StallSlot_Tools_2").transform.position - new Vector2(0f, 2f);
        run.Frames(30);
        // Rectangles and stall points are both taken in canvas space after the 30 frames, so they
        // can be compared directly.
        var boxes = stalls.Select(s => (s.name, rect: ((RectTransform)s.PriceBox.transform).worldRect, over: run.gm.canvas.WorldToCanvasPoint(s.transform.position))).ToList();
        // The name order takes each pair once and keeps a box from being compared with itself.
        var met = (from a in boxes from b in boxes where string.CompareOrdinal(a.name, b.name) < 0 && InterfaceScaleTests.Overlap(a.rect, b.rect) select $"{a.name} over {b.name}").ToList();
        Assert.True(met.Count == 0, string.Join("\n", met));
        // The stall's point must lie between the box's sides and below its bottom edge.
        Assert.All(boxes, b => Assert.True(b.rect.xMin < b.over.X && b.over.X < b.rect.xMax && b.rect.yMin > b.over.Y, $"{b.name}'s box {b.rect} is not over {b.over}"));
    }
}
