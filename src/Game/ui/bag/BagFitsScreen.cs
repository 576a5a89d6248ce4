using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The storage panel, the bag grid and the hands' column are laid out for a 16:9 screen 1080 units tall. On a
/// narrower one (16:10, 4:3) the canvas is less wide, and at a larger interface size it is also less tall, so
/// the three shrink together, each from its top outer corner; the grid's distance from the right edge shrinks
/// with them, and their tops come down with a shorter canvas: nothing overlaps and nothing leaves the screen.
/// The collection book opens where the storage panel would be, so it shrinks with them from its left edge; the orb
/// shrinks and comes in towards the middle line, so it keeps clear of the hand button as the edge rows come in.
/// </summary>
public class BagFitsScreen : Component
{
    /// <summary>The canvas size the layout was made for.</summary>
    public float designWidth = 1920f, designHeight = 1080f;
    public RectTransform storage;
    public RectTransform grid;
    public RectTransform column;
    public RectTransform dustbin;
    public RectTransform book;
    public RectTransform orb;

    [NonSerialized] Vector2 applied = Vector2.One;
    [NonSerialized] Vector2 gridAt, binAt, columnAt, storageAt, bookAt, orbAt;
    [NonSerialized] bool taken;

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        if (transform is not RectTransform root || grid == null) return;
        if (!taken)
        {
            gridAt = grid.anchoredPosition;
            binAt = dustbin?.anchoredPosition ?? Vector2.Zero;
            columnAt = column?.anchoredPosition ?? Vector2.Zero;
            storageAt = storage?.anchoredPosition ?? Vector2.Zero;
            bookAt = book?.anchoredPosition ?? Vector2.Zero;
            orbAt = orb?.anchoredPosition ?? Vector2.Zero;
            taken = true;
        }
        var size = root.rect.size;
        float tall = size.Y > 0f ? Math.Min(1f, size.Y / designHeight) : 1f;
        float scale = size.X > 0f ? Math.Min(tall, size.X / designWidth) : tall;
        if (new Vector2(scale, tall) == applied) return;
        applied = new Vector2(scale, tall);
        var s = new Vector2(scale, scale);
        if (storage != null) { storage.localScale = s; storage.anchoredPosition = new Vector2(storageAt.X, storageAt.Y * tall); }
        grid.localScale = s;
        grid.anchoredPosition = new Vector2(gridAt.X * scale, gridAt.Y * tall);
        if (column != null) { column.localScale = s; column.anchoredPosition = new Vector2(columnAt.X, columnAt.Y * tall); }
        if (book != null) { book.localScale = s; book.anchoredPosition = new Vector2(bookAt.X, bookAt.Y * tall); }
        if (orb != null) { orb.localScale = s; orb.anchoredPosition = new Vector2(orbAt.X * scale, orbAt.Y * tall); }
        if (dustbin != null) dustbin.anchoredPosition = new Vector2(binAt.X * scale, binAt.Y);
    }
}
