using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The storage panel, the bag grid and the hands' column are laid out for a 16:9 screen. On a narrower one
/// (16:10, 4:3) the canvas is less wide, so the three shrink together, each from its top outer corner, and
/// the grid's distance from the right edge shrinks with them: nothing overlaps and nothing leaves the screen.
/// </summary>
public class BagFitsScreen : Component
{
    /// <summary>The canvas width the layout was made for.</summary>
    public float designWidth = 1920f;
    public RectTransform storage;
    public RectTransform grid;
    public RectTransform column;
    public RectTransform dustbin;

    [NonSerialized] float applied = 1f;
    [NonSerialized] Vector2 gridAt, binAt;
    [NonSerialized] bool taken;

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        if (transform is not RectTransform root || grid == null) return;
        if (!taken) { gridAt = grid.anchoredPosition; binAt = dustbin?.anchoredPosition ?? Vector2.Zero; taken = true; }
        float width = root.rect.width;
        float scale = width > 0f ? Math.Min(1f, width / designWidth) : 1f;
        if (scale == applied) return;
        applied = scale;
        var s = new Vector2(scale, scale);
        if (storage != null) storage.localScale = s;
        grid.localScale = s;
        grid.anchoredPosition = new Vector2(gridAt.X * scale, gridAt.Y);
        if (column != null) column.localScale = s;
        if (dustbin != null) dustbin.anchoredPosition = new Vector2(binAt.X * scale, binAt.Y);
    }
}
