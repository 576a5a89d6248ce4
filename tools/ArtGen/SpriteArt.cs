namespace Shellbrook.ArtGen;

/// <summary>One named picture with its pivot (fractions, origin bottom left) and nine-slice border (left, bottom, right, top).</summary>
public sealed record SpriteArt(string name, Pixmap image, float pivotX, float pivotY, int[] border);
