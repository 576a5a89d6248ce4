using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// A named rectangle of an atlas image, with a pivot and nine-slice borders.
/// The host resolves <see cref="atlas"/> to a texture; headless keeps only the numbers.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 16f;

    public readonly string name;
    /// <summary>Atlas file name inside assets/atlas (for example "tiles.png").</summary>
    public readonly string atlas;
    /// <summary>Rectangle in atlas pixels, origin top left.</summary>
    public readonly int x, y, width, height;
    /// <summary>Pivot as a fraction of the size, origin bottom left (0.5, 0 stands on its feet).</summary>
    public readonly Vector2 pivot;
    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public readonly Vector4 border;
    public readonly float pixelsPerUnit;
    /// <summary>The host's texture; null headless.</summary>
    public object hostTexture;

    public Sprite(string name, string atlas, int x, int y, int width, int height, Vector2 pivot, Vector4 border = default, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        this.name = name; this.atlas = atlas; this.x = x; this.y = y; this.width = width; this.height = height;
        this.pivot = pivot; this.border = border; this.pixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>Size in world units.</summary>
    public Vector2 worldSize => new(width / pixelsPerUnit, height / pixelsPerUnit);

    public override string ToString() => name;
}
