using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// One sprite to draw: the sprite's pivot goes to <see cref="position"/> (world units), scaled and rotated
/// (degrees, counter-clockwise) about it, mirrored by the flips, multiplied by <see cref="color"/> (tint included).
/// </summary>
public struct RenderItem
{
    public Sprite sprite;
    public Vector2 position;
    public Vector2 scale;
    public float rotation;
    public Color color;
    public bool flipX, flipY;
    public int sortingLayer, sortingOrder;
    /// <summary>Set for sprite renderers; null for tiles.</summary>
    public SpriteRenderer renderer;
    /// <summary>Set for tiles; null for sprite renderers.</summary>
    public TileMap tileMap;
    /// <summary>Set for the baked cells of a run of tile layers (the sprite is null then).</summary>
    public TileRun tileRun;
    internal long creationOrder;
    internal int cell;
}
