namespace Shellbrook.ArtGen;

/// <summary>
/// The game's own icon: a coral scallop shell on a sandy shore under a teal sea, in a rounded tile.
/// Painted pixel by pixel at 16, 32, 48 and 64 so each small size stays crisp; the big sizes are the
/// 64 enlarged, as the game's art is. Also the Windows icon file holding the sizes up to 256.
/// </summary>
public static class GameIcon
{
    public static readonly int[] Sizes = { 16, 32, 48, 64, 128, 256, 512 };
    static readonly int[] Painted = { 16, 32, 48, 64 };
    const int IcoLargest = 256;

    public static void AddTo(SortedDictionary<string, byte[]> files)
    {
        var painted = Painted.ToDictionary(n => n, Paint);
        var png = new Dictionary<int, byte[]>();
        foreach (int n in Sizes)
        {
            var image = painted.TryGetValue(n, out var p) ? p : painted[64].Scaled(n / 64);
            png[n] = PngWriter.Encode(image);
            files[$"assets/icon/shellbrook-{n}.png"] = png[n];
        }
        files["assets/icon/shellbrook.ico"] = Ico(Sizes.Where(n => n <= IcoLargest).Select(n => (n, png[n])).ToList());
    }

    // Design space is 32 units across; every test is made at the pixel's centre, so edges stay hard.
    static Pixmap Paint(int n)
    {
        float k = 32f / n;
        var img = new Pixmap(n, n);
        bool[,] tile = Mask(n, (x, y) => InRoundedSquare(x * k, y * k));
        int ribs = n >= 32 ? 7 : 5;
        bool[,] shell = Mask(n, (x, y) => InShell(x * k, y * k, ribs, out _, out _));

        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                if (!tile[x, y]) continue;
                float u = (x + 0.5f) * k, v = (y + 0.5f) * k;
                img.Set(x, y, Backdrop(u, v, n));
            }
        // The shell's shadow falls down and right on the sand.
        int off = Math.Max(1, n / 32);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
                if (tile[x, y] && !shell[x, y] && Inside(shell, x - off, y - off)) img.Set(x, y, Palette.Shadow);

        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                if (!shell[x, y]) continue;
                InShell((x + 0.5f) * k, (y + 0.5f) * k, ribs, out float rib, out float reach);
                img.Set(x, y, ShellShade(rib, reach, ribs, n, (x + 0.5f) * k, (y + 0.5f) * k));
            }
        Edge(img, shell, Palette.Orange[0]);
        Edge(img, tile, Palette.Ink);
        return img;
    }

    static bool[,] Mask(int n, Func<float, float, bool> inside)
    {
        var m = new bool[n, n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++) m[x, y] = inside(x + 0.5f, y + 0.5f);
        return m;
    }

    static bool Inside(bool[,] m, int x, int y) => x >= 0 && y >= 0 && x < m.GetLength(0) && y < m.GetLength(1) && m[x, y];

    // A pixel of the shape with a neighbour outside it becomes the outline: one pixel at every size.
    static void Edge(Pixmap img, bool[,] m, uint c)
    {
        for (int y = 0; y < img.height; y++)
            for (int x = 0; x < img.width; x++)
                if (m[x, y] && (!Inside(m, x - 1, y) || !Inside(m, x + 1, y) || !Inside(m, x, y - 1) || !Inside(m, x, y + 1)))
                    img.Set(x, y, c);
    }

    static bool InRoundedSquare(float u, float v)
    {
        const float lo = 0.5f, hi = 31.5f, r = 6f;
        if (u < lo || v < lo || u > hi || v > hi) return false;
        float cx = Math.Clamp(u, lo + r, hi - r), cy = Math.Clamp(v, lo + r, hi - r);
        return (u - cx) * (u - cx) + (v - cy) * (v - cy) <= r * r;
    }

    const float HingeX = 16f, HingeY = 25f, Spread = 1.2f;

    // The fan of the shell from its hinge, with a scalloped rim (one bump per rib) and two small ears.
    static bool InShell(float u, float v, int ribs, out float rib, out float reach)
    {
        float dx = u - HingeX, dy = v - HingeY;
        float r = MathF.Sqrt(dx * dx + dy * dy);
        float a = MathF.Atan2(dx, -dy);
        rib = (a + Spread) / (2 * Spread);
        float bump = MathF.Abs(MathF.Sin(rib * ribs * MathF.PI));
        float rim = 13.2f + 1.3f * bump;
        reach = r / rim;
        if (MathF.Abs(a) <= Spread && r <= rim && dy <= 0.5f) return true;
        // The ears: a low band across the hinge, narrowing to it.
        bool ears = v >= HingeY - 2.6f && v <= HingeY + 1.6f && MathF.Abs(dx) <= 5.2f - (v - (HingeY - 2.6f)) * 0.6f;
        if (ears) { reach = 0f; rib = -1f; }
        return ears;
    }

    static uint ShellShade(float rib, float reach, int ribs, int n, float u, float v)
    {
        if (rib < 0) return Palette.Orange[2];
        float p = rib * ribs, f = p - MathF.Floor(p);
        // Grooves between the ribs, wider where the pixels are few.
        float groove = n >= 32 ? 0.14f : 0.2f;
        if ((f < groove || f > 1 - groove) && reach > (n >= 32 ? 0.28f : 0.4f)) return Palette.Orange[1];
        int shade = reach < 0.3f ? 2 : f > 0.3f && f < 0.7f ? 4 : 3;
        // The light comes from the top left: the ribs on that side and near the rim catch it.
        if (shade == 4 && u < HingeX - 1 && reach > 0.55f && reach < 0.85f) return Palette.Cream[4];
        if (shade == 3 && u > HingeX + 3 && v > 14) shade = 2;
        return Palette.Orange[shade];
    }

    static uint Backdrop(float u, float v, int n)
    {
        // The shore: a gentle wave line across the lower third.
        float shore = 22.5f + 0.9f * MathF.Sin(u * 0.55f + 0.6f);
        if (v >= shore) return v - shore < 1.1f ? Palette.Sand[4] : Palette.Sand[(int)(u * 3 + v * 5) % 11 == 0 ? 2 : 3];
        if (v >= shore - 1.4f) return Palette.Plaster[4];
        // Bands of sea, deep far out and light over the shallows, with a few crests.
        int band = v < 8 ? 1 : v < 15 ? 2 : 3;
        if (n >= 32 && ((v is >= 6f and < 7f && (int)u % 9 is >= 2 and < 6) || (v is >= 12f and < 13f && ((int)u + 4) % 11 is >= 2 and < 6)))
            return Palette.Sea[4];
        return Palette.Sea[band];
    }

    /// <summary>An .ico holding each size as PNG data (which every Windows since Vista reads).</summary>
    static byte[] Ico(List<(int size, byte[] png)> images)
    {
        using var s = new MemoryStream();
        using var w = new BinaryWriter(s);
        w.Write((ushort)0); w.Write((ushort)1); w.Write((ushort)images.Count);
        int offset = 6 + 16 * images.Count;
        foreach (var (size, png) in images)
        {
            w.Write((byte)(size >= 256 ? 0 : size)); w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0); w.Write((byte)0);
            w.Write((ushort)1); w.Write((ushort)32);
            w.Write(png.Length); w.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in images) w.Write(png);
        w.Flush();
        return s.ToArray();
    }
}
