/*
 * Boots a game with the village and shop, sets a window size and interface percentage, and opens
 * the bag by key. It then compares the rectangles of book, bag grid and canvas. The constructor
 * passes the title first, so the key press reaches the running game.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The collection book opens beside the bag, and at any interface size or screen shape it stays clear of the bag's grid.</summary>
public class BookBesideBagTests : IDisposable
{
    readonly GameRun run = new(TestAreas.VillageAndShop());

    public BookBesideBagTests()
    {
        run.Boot();
        run.Settle();
        run.PassTitle();
        run.Frames(2);
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(1920, 1080, 100)]
    [InlineData(1920, 1080, 150)]
    [InlineData(2560, 1440, 150)]
    [InlineData(1280, 720, 125)]
    [InlineData(1024, 600, 100)]
    [InlineData(1280, 1024, 100)]
    [InlineData(1920, 1200, 150)]
    public void The_book_opened_with_the_bag_key_stays_clear_of_the_grid_and_on_screen(int width, int height, int percent)
    {
        // The size is set before the bag opens, so the book is placed for that screen.
        InterfaceScaleTests.Show(run, width, height, percent);
        run.Press(Key.B);
        run.Frames(30);
        var book = run.gm._inventoryController._dataBook;
        Assert.True(book.activeInHierarchy, "the bag key opened no book");
        var page = ((RectTransform)book.transform).worldRect;
        // Looked up by object name; First throws if the grid is renamed. World rectangles can be
        // compared although the objects have different parents.
        var grid = run.runtime.FindObjectsOfType<RectTransform>(includeInactive: true).First(rt => rt.gameObject.name == "InventoryBase").worldRect;
        var canvas = run.gm.canvas.GetComponent<RectTransform>().worldRect;
        Assert.False(InterfaceScaleTests.Overlap(page, grid), $"the book {page} runs under the bag {grid} on {width} x {height} at {percent} %");
        Assert.True(InterfaceScaleTests.Inside(page, canvas), $"the book {page} is off the canvas {canvas}");
    }
}
