/*
 * Opens one storage box per case in a running shop and keeps it open while the interface size
 * steps through four percentages. At each step the rectangles are read afresh, then each part of
 * the box is held against the canvas and against everything it must not cover. Screen shape and
 * bigger boxes come from the theory row, the percentages from the loop inside the test.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// A storage box opened in the shop at any interface size or screen shape: its panel, its buttons and the tray
/// button stay on screen and clear of the bag's grid, the book, the orb and the hand button.
/// </summary>
public class OpenBoxLayoutTests
{
    /// <summary>
    /// Width, height and whether the record has the bigger boxes, which decides if the tray button
    /// shows.
    /// </summary>
    public static readonly TheoryData<int, int, bool> Screens = new()
    {
        { 1024, 600, false }, { 1024, 768, false }, { 1280, 720, false }, { 1280, 1024, false }, { 1366, 768, false }, { 1920, 1080, false },
        { 1024, 600, true }, { 1024, 768, true }, { 1280, 720, true }, { 1280, 1024, true }, { 1366, 768, true }, { 1920, 1080, true },
    };

    static readonly string[] Parts = { "StorageBox", "SortBox", "PutMatching", "Tray" };
    static readonly string[] Others = { "InventoryBase", "Interact" };

    [Theory, MemberData(nameof(Screens))]
    public void The_box_and_its_buttons_stay_on_screen_and_clear_of_the_bag(int width, int height, bool bigger)
    {
        using var rig = new ShopRig();
        // Goes into the record before the box is opened, because the panel's tray button is
        // expected to match it.
        rig.record.biggerBoxes = bigger;
        // Name and tag must both match, so an object that merely shares the name is passed over.
        var box = rig.runtime.FindObjectsOfType<Transform>()
            .First(t => t.gameObject.name == "StorageBox" && t.gameObject.CompareTag(ItemsInstaller.StorageTag)).gameObject;
        Assert.True(rig.Interact(box));
        rig.run.Frames(30);
        var panel = rig.gm._storageBox;
        Assert.True(panel.gameObject.activeInHierarchy, "the box opened no panel");
        Assert.Equal(bigger, panel.trayButton.activeInHierarchy);
        foreach (var percent in new[] { 75, 100, 125, 150 })
        {
            InterfaceScaleTests.Show(rig.run, width, height, percent);
            rig.run.Frames(30);
            var canvas = rig.gm.canvas.GetComponent<RectTransform>().worldRect;
            // Built anew for each percentage: the rectangles describe the layout at the moment
            // they are read.
            var others = Others.Select(n => (n, Named(rig, n))).ToList();
            // The book and the orb count where they show.
            foreach (var (name, shown) in new[] { ("book", rig.gm._inventoryController._dataBook), ("orb", rig.gm._inventoryController._orb) })
                if (shown.activeInHierarchy) others.Add((name, ((RectTransform)shown.transform).worldRect));
            foreach (var part in Parts)
            {
                // With ordinary boxes the tray button is inactive, as asserted above, so its place
                // is not checked.
                if (part == "Tray" && !bigger) continue;
                // The panel is measured directly and its buttons by name beneath it; a button that
                // is not found gives null, and Value then throws, failing the test.
                var at = part == "StorageBox" ? ((RectTransform)panel.transform).worldRect : Rect(panel.transform, part)!.Value;
                var where = $"on {width} x {height} at {percent} %";
                Assert.True(InterfaceScaleTests.Inside(at, canvas), $"the {part} {at} is off the canvas {canvas} {where}");
                foreach (var (name, rect) in others)
                    Assert.False(InterfaceScaleTests.Overlap(at, rect), $"the {part} {at} lies over the {name} {rect} {where}");
            }
        }
    }

    /// <summary>
    /// Looks only below the given panel, inactive children included, so a same-named object
    /// elsewhere in the interface cannot be picked up.
    /// </summary>
    static UiRect? Rect(Transform panel, string name)
        => panel.GetComponentsInChildren<RectTransform>(true).FirstOrDefault(rt => rt.gameObject.name == name)?.worldRect;

    static UiRect Named(ShopRig rig, string name)
        => rig.runtime.FindObjectsOfType<RectTransform>(includeInactive: true).First(rt => rt.gameObject.name == name).worldRect;
}
