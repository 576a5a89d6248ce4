/*
 * Builds the whole manifest as one string and leaves saving it to the caller. Sprites from the
 * separate atlases are merged, sorted and checked for repeated names before any text is produced,
 * then animations follow in the same style. Ordinal sorting, fixed line feeds and culture-free
 * numbers make equal input give equal text on each machine.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Shellbrook.ArtGen;

/// <summary>
/// Writes assets/atlas/manifest.json: every sprite (atlas, rectangle with origin top left,
/// pivot from the bottom left, nine-slice border) and every animation, each list sorted by name.
/// One entry per line keeps diffs readable.
/// </summary>
public static class ManifestWriter
{
    public static string Write(IEnumerable<PackedAtlas> atlases, IEnumerable<AnimationDef> animations)
    {
        var sprites = atlases.SelectMany(a => a.sprites).OrderBy(s => s.art.name, StringComparer.Ordinal).ToList();
        var dupes = sprites.GroupBy(s => s.art.name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        // Names must be unique across all atlases together, since entries are told apart by name;
        // a repeat stops the build of the manifest instead of dropping a sprite.
        if (dupes.Count > 0) throw new InvalidOperationException("sprite names used twice: " + string.Join(", ", dupes));
        var sb = new StringBuilder();
        sb.Append("{\"sprites\":[\n");
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            var b = s.art.border;
            sb.Append("{\"name\":").Append(Str(s.art.name))
              .Append(",\"atlas\":").Append(Str(s.atlas))
              .Append(",\"x\":").Append(s.x).Append(",\"y\":").Append(s.y)
              .Append(",\"w\":").Append(s.art.image.width).Append(",\"h\":").Append(s.art.image.height)
              .Append(",\"pivotX\":").Append(Num(s.art.pivotX)).Append(",\"pivotY\":").Append(Num(s.art.pivotY))
              .Append(",\"border\":[").Append(b[0]).Append(',').Append(b[1]).Append(',').Append(b[2]).Append(',').Append(b[3]).Append("]}")
              .Append(i + 1 < sprites.Count ? ",\n" : "\n");
        }
        sb.Append("],\"animations\":[\n");
        var anims = animations.OrderBy(a => a.name, StringComparer.Ordinal).ToList();
        for (int i = 0; i < anims.Count; i++)
        {
            var a = anims[i];
            sb.Append("{\"name\":").Append(Str(a.name)).Append(",\"frames\":[")
              .Append(string.Join(",", a.frames.Select(Str)))
              .Append("],\"frameTime\":").Append(Num(a.frameTime))
              .Append(",\"loop\":").Append(a.loop ? "true" : "false").Append('}')
              .Append(i + 1 < anims.Count ? ",\n" : "\n");
        }
        sb.Append("]}\n");
        return sb.ToString();
    }

    /// <summary>
    /// Returns the text with its quotes and any escapes already in place.
    /// </summary>
    static string Str(string s) => JsonSerializer.Serialize(s);

    /// <summary>
    /// At most four decimals, without trailing zeros and with a point in any locale: 0.33333
    /// becomes 0.3333 and 1 stays 1.
    /// </summary>
    static string Num(float f) => Math.Round(f, 4).ToString("0.####", CultureInfo.InvariantCulture);
}
