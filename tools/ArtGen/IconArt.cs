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
        var painter = Find(d.category, d.shape, d.item);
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

    static Painter? Find(string category, string shape, int item) => category switch
    {
        "fish" => FishIcons.Get(shape, item),
        "mineral" => MineralIcons.Get(shape),
        "equipment" => EquipmentIcons.Get(shape),
        "misc" => MiscIcons.Get(shape, item),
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
