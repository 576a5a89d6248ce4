/*
 * Works in two passes, because the image height is known only once everything has a place. The
 * first pass flows each set's sprites into rows and records positions, scaled images and wrapped
 * labels; the second allocates the sheet and draws headings, cells, sprites and text from those
 * records.
 */
namespace Shellbrook.ArtGen;

/// <summary>
/// One review image of every sprite and animation frame with its name, grouped by atlas.
/// Sprites are doubled (nearest neighbour) so small details can be judged.
/// </summary>
public static class ContactSheet
{
    const int Width = 1600, Scale = 2, Gap = 6;
    static readonly uint Background = Palette.Hex("#3b3846"), Cell = Palette.Hex("#4a4656"), Label = Palette.Hex("#e8e2d4"), Heading = Palette.Gold[3];

    public static Pixmap Render(IReadOnlyList<ArtSet> sets)
    {
        var placed = new List<(int x, int y, Pixmap img, string label)>();
        var headings = new List<(int y, string text)>();
        int y = Gap;
        foreach (var set in sets)
        {
            headings.Add((y, $"{set.atlas}  ({set.sprites.Count} sprites  {set.animations.Count} animations)"));
            y += PixelFont.LineHeight * 2 + Gap;
            var sprites = set.sprites.OrderBy(s => s.name, StringComparer.Ordinal).ToList();
            // Each set needs at least one sprite, since Max throws on an empty sequence.
            int maxW = sprites.Max(s => s.image.width) * Scale;
            // Labels wrap at 20 characters, so long names cost lines rather than columns.
            int cellW = Math.Max(maxW, PixelFont.Width(new string('x', 20))) + Gap;
            // At least one column is kept, even when a sprite is wider than the sheet.
            int perRow = Math.Max(1, (Width - Gap) / cellW);
            int col = 0, rowH = 0;
            foreach (var s in sprites)
            {
                var lines = Wrap(s.name, cellW - Gap);
                int h = s.image.height * Scale + 2 + lines.Count * PixelFont.LineHeight + Gap;
                placed.Add((Gap + col * cellW, y, s.image.Scaled(Scale), string.Join("\n", lines)));
                rowH = Math.Max(rowH, h);
                // A full row moves y down by its tallest cell, label lines included.
                if (++col == perRow) { col = 0; y += rowH; rowH = 0; }
            }
            // A partly filled last row has not been counted yet; a full one has.
            if (col != 0) y += rowH;
            y += Gap * 2;
        }
        var sheet = new Pixmap(Width, y);
        sheet.Fill(0, 0, Width, y, Background);
        foreach (var (hy, text) in headings)
        {
            PixelFont.Draw(sheet, Gap, hy, text, Heading);
            sheet.HLine(Gap, Width - Gap, hy + PixelFont.LineHeight + 1, Heading);
        }
        foreach (var (x, py, img, label) in placed)
        {
            sheet.Fill(x - 1, py - 1, img.width + 2, img.height + 2, Cell);
            sheet.Draw(img, x, py);
            int ly = py + img.height + 2;
            foreach (var line in label.Split('\n')) { PixelFont.Draw(sheet, x, ly, line, Label); ly += PixelFont.LineHeight; }
        }
        return sheet;
    }

    /// <summary>
    /// Cuts at a fixed length, not at word breaks: with room for 20 characters, a 45-character name
    /// gives lines of 20, 20 and 5.
    /// </summary>
    static List<string> Wrap(string name, int width)
    {
        int max = Math.Max(4, width / PixelFont.Advance);
        var lines = new List<string>();
        for (int i = 0; i < name.Length; i += max) lines.Add(name.Substring(i, Math.Min(max, name.Length - i)));
        return lines;
    }
}
