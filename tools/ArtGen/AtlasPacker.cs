/*
 * Lays out the sprites of one set in a single atlas image and records where each one landed. Pack
 * sorts them, tries each width in turn with Place, and only when the layout fits does it allocate
 * the image and copy pixels with Blit. The returned list is sorted by name, so its order does not
 * depend on the packing.
 */
namespace Shellbrook.ArtGen;

/// <summary>
/// Shelf packer: tallest first, then by name, into the narrowest width (power of two)
/// whose height stays within it. Each sprite gets a one-pixel border copied from its
/// edge so point-sampled tiles never show a seam.
/// </summary>
public static class AtlasPacker
{
    public const int MaxSize = 1024;
    const int Pad = 1;

    public static PackedAtlas Pack(ArtSet set)
    {
        var order = set.sprites
            .OrderByDescending(s => s.image.height)
            .ThenBy(s => s.name, StringComparer.Ordinal)
            .ToList();
        foreach (int width in new[] { 64, 128, 256, 512, 1024 })
        {
            var places = Place(order, width, out int height);
            // Null means one sprite is wider than the atlas; too tall means the next width is
            // tried.
            if (places == null || height > width) continue;
            var image = new Pixmap(width, height);
            var packed = new List<PackedSprite>();
            for (int i = 0; i < order.Count; i++)
            {
                var (x, y) = places[i];
                Blit(image, order[i].image, x, y);
                packed.Add(new PackedSprite(order[i], set.atlas, x, y));
            }
            return new PackedAtlas(set.atlas, image, packed.OrderBy(p => p.art.name, StringComparer.Ordinal).ToList());
        }
        throw new InvalidOperationException($"{set.atlas}: sprites do not fit in {MaxSize}x{MaxSize}");
    }

    /// <summary>
    /// Returns the corner of each sprite itself, inside its padding, in the same order as the
    /// input, so Pack can match them by index.
    /// </summary>
    static List<(int x, int y)>? Place(List<SpriteArt> order, int width, out int height)
    {
        var places = new List<(int, int)>();
        int x = 0, y = 0, shelf = 0;
        foreach (var s in order)
        {
            int w = s.image.width + 2 * Pad, h = s.image.height + 2 * Pad;
            if (w > width) { height = 0; return null; }
            // Starts a new shelf below the tallest sprite of the full one.
            if (x + w > width) { y += shelf; x = 0; shelf = 0; }
            places.Add((x + Pad, y + Pad));
            x += w; shelf = Math.Max(shelf, h);
        }
        height = y + shelf;
        // Rounds up to a multiple of 16: 33 becomes 48, while 32 stays 32.
        height = (height + 15) / 16 * 16;
        return places;
    }

    static void Blit(Pixmap atlas, Pixmap img, int x0, int y0)
    {
        for (int y = -Pad; y < img.height + Pad; y++)
            for (int x = -Pad; x < img.width + Pad; x++)
            {
                // Clamping makes the padding repeat the nearest edge pixel, corners included.
                uint c = img.Get(Math.Clamp(x, 0, img.width - 1), Math.Clamp(y, 0, img.height - 1));
                if ((c >> 24) != 0) atlas.Set(x0 + x, y0 + y, c);
            }
    }
}
