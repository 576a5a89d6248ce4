namespace Shellbrook.ArtGen;

/// <summary>
/// icons.png: one 24x24 icon per catalogue entry, item_NNN, painted from its descriptor.
/// The shape draws the silhouette with the primary colour and returns the body, the pattern
/// marks the body with the secondary colour, then details (eyes, rivets) go on top.
/// </summary>
public static class IconArt
{
    public const int S = 24;

    public static ArtSet Build(IReadOnlyList<IconDescriptor> descriptors, Action<string> warn)
    {
        var set = new ArtSet("icons.png");
        foreach (var d in descriptors.OrderBy(d => d.item))
        {
            if (d.item < 0 || d.item > 999) { warn($"item {d.item}: number out of range 0-999; skipped"); continue; }
            set.Add($"item_{d.item:000}", Paint(d, warn));
        }
        return set;
    }

    public static Pixmap Paint(IconDescriptor d, Action<string> warn)
    {
        var p = new Pixmap(S, S);
        if (!Palette.TryHex(d.primary, out uint pc)) { warn($"item {d.item}: primary colour '{d.primary}' is not #rrggbb"); pc = Palette.Stone.Base; }
        if (!Palette.TryHex(d.secondary, out uint sc)) { warn($"item {d.item}: secondary colour '{d.secondary}' is not #rrggbb"); sc = Palette.Cream.Base; }
        var a = Palette.Derive(pc);
        var b = Palette.Derive(sc);
        var rng = new Rng($"item{d.item}");
        var painter = Find(d.category, d.shape);
        if (painter == null)
        {
            warn($"item {d.item}: unknown {d.category} shape '{d.shape}'; drawing a fallback");
            Fallback(p);
            p.Outline(Palette.Ink);
            return p;
        }
        var parts = painter(p, a, b);
        if (!IconPatterns.Apply(p, parts.body, d.pattern, b, rng)) warn($"item {d.item}: unknown pattern '{d.pattern}'; left plain");
        parts.details?.Invoke(p);
        p.Outline(Palette.Ink);
        return p;
    }

    public delegate IconParts Painter(Pixmap p, Ramp a, Ramp b);

    static Painter? Find(string category, string shape) => category switch
    {
        "fish" => FishIcons.Get(shape),
        "mineral" => MineralIcons.Get(shape),
        "equipment" => EquipmentIcons.Get(shape),
        "misc" => MiscIcons.Get(shape),
        _ => null,
    };

    /// <summary>A grey crate with a question mark: obviously a placeholder, never mistaken for an item.</summary>
    static void Fallback(Pixmap p)
    {
        new Mask(S, S).RoundRect(4, 4, 16, 16, 2).Paint(p, Palette.Pink);
        uint c = Palette.Cream[4];
        p.HLine(9, 14, 7, c); p.VLine(15, 8, 10, c); p.VLine(8, 8, 9, c); p.HLine(12, 14, 11, c); p.VLine(12, 12, 13, c); p.Set(12, 16, c); p.Set(12, 17, c);
    }
}

/// <summary>The body a pattern may mark, and details painted after the pattern.</summary>
public sealed record IconParts(Mask body, Action<Pixmap>? details = null);

public static class IconPatterns
{
    public static bool Apply(Pixmap p, Mask body, string pattern, Ramp b, Rng rng)
    {
        var (x0, y0, x1, y1) = body.Bounds();
        if (x1 < 0) return true;
        bool Inner(int x, int y) => body[x, y] && body[x - 1, y] && body[x + 1, y] && body[x, y - 1] && body[x, y + 1];
        uint Shade(int x, int y) => b[y < (y0 + y1) / 2 ? 3 : 2];
        switch (pattern)
        {
            case "plain": return true;
            case "stripes":
                for (int y = y0; y <= y1; y++) for (int x = x0; x <= x1; x++) if (Inner(x, y) && (x - x0) % 4 == 1) p.Set(x, y, Shade(x, y));
                return true;
            case "bands":
                int h = y1 - y0 + 1;
                for (int y = y0; y <= y1; y++) for (int x = x0; x <= x1; x++)
                        if (Inner(x, y) && (y - y0 == h / 3 || y - y0 == h / 3 + 1 || y - y0 == 2 * h / 3 + 1)) p.Set(x, y, Shade(x, y));
                return true;
            case "spots":
                for (int y = y0 + 1; y < y1; y += 3)
                    for (int x = x0 + 1 + (y / 3 % 2) * 2; x < x1; x += 4)
                        if (Inner(x, y) && Inner(x + 1, y)) { p.Set(x, y, b[3]); p.Set(x + 1, y, b[2]); }
                return true;
            case "gradient":
                int mid = (y0 + y1) / 2;
                for (int y = mid; y <= y1; y++) for (int x = x0; x <= x1; x++)
                        if (Inner(x, y) && (y > mid + 1 || (x + y) % 2 == 0)) p.Set(x, y, y > mid + 3 ? b[1] : b[2]);
                return true;
            case "sparkle":
                int n = 0;
                for (int tries = 0; tries < 40 && n < 3; tries++)
                {
                    int x = rng.Range(x0 + 1, x1), y = rng.Range(y0 + 1, y1);
                    if (!Inner(x, y)) continue;
                    p.Set(x, y, Palette.Cream[4]); p.Set(x - 1, y, b[3]); p.Set(x + 1, y, b[3]); p.Set(x, y - 1, b[3]); p.Set(x, y + 1, b[3]);
                    n++;
                }
                return true;
            case "speckle":
                for (int y = y0; y <= y1; y++) for (int x = x0; x <= x1; x++) if (Inner(x, y) && rng.Chance(0.18)) p.Set(x, y, b[rng.Chance(0.5) ? 1 : 3]);
                return true;
            default: return false;
        }
    }
}
