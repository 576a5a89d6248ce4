/*
 * Holds the shared colours as packed uints, alpha in the top byte, then red, green and blue,
 * together with the helpers that build and blend them. Static initialisers turn hex literals into
 * colours through Hex when the type is first used. Painters index the ramps directly, while
 * FindRamp reaches the same ramps by string name. Colours that arrive as item data go through
 * TryHex, and Derive then spreads one colour into a full ramp by way of Mix.
 */
namespace Shellbrook.ArtGen;

/// <summary>
/// The one palette everything is painted from: ramps of five shades, dark to light,
/// hue-shifted (cool plum shadows, warm highlights) so the whole game shares a light.
/// Light comes from the top left everywhere.
/// </summary>
public static class Palette
{
    /// <summary>
    /// Zero alpha makes this fully transparent. TryHex also leaves this value in its out parameter
    /// on failure, so check its return value rather than the colour.
    /// </summary>
    public const uint Clear = 0u;
    /// <summary>Outline and deepest shadow; a warm plum rather than black.</summary>
    public static readonly uint Ink = Hex("#2a1b2d");
    /// <summary>
    /// Ink's plum at alpha 90, which packs to 0x5A2A1B2D. The hex is repeated here, so a change to
    /// Ink does not carry over.
    /// </summary>
    public static readonly uint Shadow = WithAlpha(Hex("#2a1b2d"), 90);

    /// <summary>
    /// The first argument of each ramp is the key FindRamp matches, not the field's name, and it
    /// must be unique among the public ramps here. Shade 0 is the darkest and 4 the lightest.
    /// </summary>
    public static readonly Ramp Grass = new("grass", "#24463a", "#35693f", "#4f9046", "#7cb556", "#b0d877");
    public static readonly Ramp Leaf = new("leaf", "#1b3530", "#275338", "#3a7440", "#5d9c4a", "#92c35f");
    public static readonly Ramp Sand = new("sand", "#9a6e4e", "#c1976a", "#dcbb86", "#eed7a6", "#fbefcd");
    public static readonly Ramp Dirt = new("dirt", "#4e3030", "#744a3a", "#96694a", "#b88c60", "#d7b27f");
    public static readonly Ramp Sea = new("sea", "#15304a", "#1d5266", "#2a7b88", "#4aa8a6", "#96d8c8");
    public static readonly Ramp Roof = new("roof", "#4f1b2c", "#822a34", "#b0433c", "#d66a4c", "#efa06c");
    public static readonly Ramp Wood = new("wood", "#3a2222", "#5a3528", "#7e5036", "#a5714a", "#c99a68");
    public static readonly Ramp Stone = new("stone", "#34313f", "#534f60", "#777384", "#a09ca8", "#cbc8cc");
    public static readonly Ramp Cobble = new("cobble", "#5e4c4e", "#86726c", "#a8927f", "#c8b49a", "#e4d5b9");
    public static readonly Ramp Cave = new("cave", "#221c2a", "#34293a", "#4b3c4c", "#665261", "#877079");
    public static readonly Ramp Gold = new("gold", "#6e3f1f", "#a8691e", "#dca12c", "#f4d058", "#fff3ae");
    public static readonly Ramp Plaster = new("plaster", "#8c7b78", "#b5a59a", "#d9cab6", "#ede2cf", "#fbf6ea");
    public static readonly Ramp Paper = new("paper", "#6a4a3a", "#9a7457", "#c9a67c", "#e8d2a8", "#fbf0d8");
    public static readonly Ramp Silver = new("silver", "#3d4052", "#60667a", "#8f96a6", "#c1c7cf", "#eef1f1");
    public static readonly Ramp Iron = new("iron", "#272633", "#3b3a4a", "#55546a", "#76768a", "#9e9fae");

    // Cloth, hair and item colours.
    public static readonly Ramp Red = new("red", "#4f1424", "#86222f", "#c23a3a", "#e4685a", "#f6a48a");
    public static readonly Ramp Orange = new("orange", "#6a2c1e", "#a84d22", "#df7a2a", "#f4a548", "#fbd08a");
    public static readonly Ramp Yellow = new("yellow", "#6d4b1c", "#a8821e", "#e0bf36", "#f4e070", "#fdf6b8");
    public static readonly Ramp Lime = new("lime", "#2c4a26", "#4c7a2a", "#7ead36", "#acd25a", "#dcf09a");
    public static readonly Ramp Green = new("green", "#163a33", "#1f5e45", "#2e8a55", "#52b269", "#94d88f");
    public static readonly Ramp Teal = new("teal", "#123a44", "#17616a", "#21918f", "#4cc1b0", "#9ee8d3");
    public static readonly Ramp Sky = new("sky", "#1d3560", "#2a5b8e", "#3f8ac0", "#6cb8e0", "#b4e2f4");
    public static readonly Ramp Blue = new("blue", "#1d1f4e", "#2b3a80", "#3d5bb4", "#6488da", "#a6bff0");
    public static readonly Ramp Navy = new("navy", "#15152e", "#20244a", "#2f3868", "#48548c", "#7480b0");
    public static readonly Ramp Purple = new("purple", "#2d1844", "#4d2670", "#7a3c9e", "#a466c6", "#d4a4e6");
    public static readonly Ramp Pink = new("pink", "#5a1e42", "#90305e", "#c8507e", "#e884a4", "#f8c2d0");
    public static readonly Ramp Brown = new("brown", "#2e1a1c", "#4a2a24", "#6c4030", "#925c40", "#b8825e");
    public static readonly Ramp Olive = new("olive", "#2e3020", "#4a4c2a", "#6c6c36", "#928e4c", "#bab472");
    public static readonly Ramp Cream = new("cream", "#7c6a5c", "#a8957e", "#d4c3a4", "#ece0c4", "#fcf8ea");
    public static readonly Ramp Charcoal = new("charcoal", "#16141e", "#24222e", "#383646", "#525062", "#74728a");

    // Skin tones.
    public static readonly Ramp SkinLight = new("skin_light", "#8a5a52", "#c08472", "#eab394", "#f8d2b4", "#fff0de");
    public static readonly Ramp SkinMid = new("skin_mid", "#6e3e34", "#a06248", "#cc8c62", "#e6b084", "#f6d4ae");
    public static readonly Ramp SkinTan = new("skin_tan", "#4e2a26", "#7a4432", "#a46844", "#c68c5e", "#e2b482");
    public static readonly Ramp SkinDark = new("skin_dark", "#2e1a1e", "#4a2a28", "#6c4034", "#8e5a44", "#b27c5e");

    // Hair.
    public static readonly Ramp HairBlack = new("hair_black", "#141220", "#221e30", "#342e44", "#4c445e", "#6c6280");
    public static readonly Ramp HairBrown = new("hair_brown", "#2a1816", "#4a2a20", "#6e4028", "#945a34", "#b87c4c");
    public static readonly Ramp HairBlonde = new("hair_blonde", "#6a4a22", "#a07a30", "#d4b04a", "#ecd47a", "#faf0b4");
    public static readonly Ramp HairGinger = new("hair_ginger", "#4e1e16", "#82341e", "#b85428", "#dc7e3e", "#f2ac6a");
    public static readonly Ramp HairGrey = new("hair_grey", "#4a4652", "#6e6a76", "#98949e", "#c0bcc4", "#e6e4e8");

    /// <summary>
    /// Stays null until the first FindRamp call, then serves every later lookup.
    /// </summary>
    static Dictionary<string, Ramp>? byName;

    /// <summary>The ramp of that name ("navy", "skin_light"), as content names them, or null.</summary>
    public static Ramp? FindRamp(string name)
    {
        // The type filter drops Clear, Ink and Shadow, which are uints and would fail the cast. A
        // new public static Ramp field is picked up without registration, but a repeated name
        // makes ToDictionary throw on the first lookup.
        byName ??= typeof(Palette).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(f => f.FieldType == typeof(Ramp)).Select(f => (Ramp)f.GetValue(null)!).ToDictionary(r => r.name, StringComparer.Ordinal);
        // Matching is ordinal, so "Navy" finds nothing where "navy" does.
        return byName.GetValueOrDefault(name);
    }

    /// <summary>
    /// The strict parser: malformed text throws. For a bad literal in a field above, that surfaces
    /// as a type initialisation failure on first use of the palette.
    /// </summary>
    public static uint Hex(string s)
    {
        s = s.TrimStart('#');
        if (s.Length != 6 && s.Length != 8) throw new FormatException($"colour '{s}' is not #rrggbb");
        uint v = Convert.ToUInt32(s, 16);
        // Six digits get full alpha, since without it the colour would be transparent. Eight
        // digits already carry alpha in the first two.
        return s.Length == 6 ? 0xFF000000u | v : v;
    }

    /// <summary>
    /// The forgiving parser for descriptor colours: null, blank or malformed text returns false
    /// instead of throwing, so IconArt can warn and use a substitute. Unlike Hex it accepts
    /// surrounding spaces and refuses eight digits.
    /// </summary>
    public static bool TryHex(string? s, out uint c)
    {
        c = 0;
        if (string.IsNullOrWhiteSpace(s)) return false;
        var t = s.Trim().TrimStart('#');
        // Checking every digit first keeps the conversion below from throwing.
        if (t.Length != 6 || !t.All(Uri.IsHexDigit)) return false;
        c = 0xFF000000u | Convert.ToUInt32(t, 16);
        return true;
    }

    /// <summary>
    /// Replaces any alpha already in the colour. Without the clamp, 300 would lose its high bit in
    /// the shift and come out as 44.
    /// </summary>
    public static uint WithAlpha(uint c, int a) => ((uint)Math.Clamp(a, 0, 255) << 24) | (c & 0xFFFFFF);

    /// <summary>
    /// Alpha is dropped, so a caller that needs it must carry it separately.
    /// </summary>
    public static (int r, int g, int b) Rgb(uint c) => ((int)(c >> 16) & 0xFF, (int)(c >> 8) & 0xFF, (int)c & 0xFF);

    /// <summary>
    /// Moves each channel from a towards b by t, and the result is opaque whatever the inputs'
    /// alpha. Keep t within 0 to 1: channels are not clamped, and one outside 0 to 255 would spill
    /// into its neighbours.
    /// </summary>
    static uint Mix(uint a, uint b, double t)
    {
        var (r1, g1, b1) = Rgb(a); var (r2, g2, b2) = Rgb(b);
        int M(int x, int y) => (int)Math.Round(x + (y - x) * t);
        return 0xFF000000u | (uint)(M(r1, r2) << 16) | (uint)(M(g1, g2) << 8) | (uint)M(b1, b2);
    }

    /// <summary>
    /// A ramp around any colour, shaded the way the palette's own ramps are: shadows lean to the
    /// plum ink, highlights to warm cream. Item colours keep their identity and still share the light.
    /// </summary>
    public static Ramp Derive(uint c)
    {
        // This ink is a lighter plum than the outline Ink, so even the darkest derived shade of a
        // mid colour stays apart from the outline.
        uint ink = Hex("#3a2440"), cream = Hex("#fff4d6");
        // The given colour sits unchanged in the middle. For #808080 the darkest red is 128 + (58
        // - 128) * 0.62 = 84.6, rounded to 85, and the whole shade is #554758. The ramp's name is
        // the colour's six hex digits, and FindRamp does not know it.
        return new Ramp(((c & 0xFFFFFF)).ToString("x6"), Mix(c, ink, 0.62), Mix(c, ink, 0.32), c, Mix(c, cream, 0.32), Mix(c, cream, 0.62));
    }
}
