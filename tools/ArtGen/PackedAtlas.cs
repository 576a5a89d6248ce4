namespace Shellbrook.ArtGen;

/// <summary>One sprite's place in its atlas.</summary>
public sealed record PackedSprite(SpriteArt art, string atlas, int x, int y);

/// <summary>An atlas image and the sprites packed into it, by name.</summary>
public sealed record PackedAtlas(string name, Pixmap image, IReadOnlyList<PackedSprite> sprites);
