/*
 * Boots a whole game for each case and measures the laid-out interface as world rectangles. The
 * constructor brings the run past the title into play, OpenBag sets the screen and then presses
 * the bag key, and each theory compares the rectangles it finds. xUnit builds a new instance for
 * every row, so no screen size or open bag carries over to the next.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// The bag opened by its key at any interface size or screen shape: the collection book beside it stays clear of
/// the grid, and the orb stays clear of the hand button and the dustbin, so a click lands on what it shows.
/// </summary>
public class OpenBagLayoutTests : IDisposable
{
    readonly GameRun run = new(TestAreas.VillageAndShop());

    public OpenBagLayoutTests()
    {
        run.Boot();
        run.Settle();
        run.PassTitle();
        run.Frames(2);
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Width, height and interface size in percent; both theories run over the same rows.
    /// </summary>
    public static readonly TheoryData<int, int, int> Screens = new()
    {
        { 1920, 1080, 100 }, { 1920, 1080, 150 }, { 2560, 1440, 150 }, { 1280, 720, 125 },
        { 1024, 600, 100 }, { 1280, 1024, 100 }, { 1920, 1200, 150 },
    };

    /// <summary>
    /// Inactive objects are searched too, so a hidden element still gives a rectangle, while a
    /// missing name makes First throw rather than letting an overlap check pass.
    /// </summary>
    UiRect Named(string name) => run.runtime.FindObjectsOfType<RectTransform>(includeInactive: true).First(rt => rt.gameObject.name == name).worldRect;

    void OpenBag(int width, int height, int percent)
    {
        // The size is set before the key is pressed, so the bag opens at that size instead of
        // being resized while open.
        InterfaceScaleTests.Show(run, width, height, percent);
        run.Press(Key.B);
        run.Frames(30);
        Assert.True(run.gm.inventory.Shown, "the bag key opened no bag");
    }

    [Theory, MemberData(nameof(Screens))]
    public void The_book_stays_clear_of_the_grid_and_on_screen(int width, int height, int percent)
    {
        OpenBag(width, height, percent);
        var book = run.gm._inventoryController._dataBook;
        Assert.True(book.activeInHierarchy, "the bag key opened no book");
        var page = ((RectTransform)book.transform).worldRect;
        var grid = Named("InventoryBase");
        var canvas = run.gm.canvas.GetComponent<RectTransform>().worldRect;
        Assert.False(InterfaceScaleTests.Overlap(page, grid), $"the book {page} runs under the bag {grid} on {width} x {height} at {percent} %");
        Assert.True(InterfaceScaleTests.Inside(page, canvas), $"the book {page} is off the canvas {canvas}");
    }

    [Theory, MemberData(nameof(Screens))]
    public void The_orb_stays_clear_of_the_hand_button_and_the_dustbin(int width, int height, int percent)
    {
        OpenBag(width, height, percent);
        var orb = run.gm._inventoryController._orb;
        Assert.True(orb.activeInHierarchy, "no orb in the open bag");
        var at = ((RectTransform)orb.transform).worldRect;
        foreach (var other in new[] { "Interact", "Dustbin" })
            Assert.False(InterfaceScaleTests.Overlap(at, Named(other)), $"the orb {at} lies over the {other} {Named(other)} on {width} x {height} at {percent} %");
    }
}
