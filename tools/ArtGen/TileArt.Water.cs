namespace Shellbrook.ArtGen;

/// <summary>Water, shores and deep-water shelves; every frame loops with the others.</summary>
public static partial class TileArt
{
    /// <summary>
    /// Small crests that swell and fade in place, each on its own phase; frame 3 leads back
    /// into frame 0, so the four frames loop.
    /// </summary>
    static Pixmap Water(int frame, bool deep)
    {
        var r = Palette.Sea;
        int b = deep ? 1 : 2;
        var p = new Pixmap(S, S);
        p.Fill(0, 0, S, S, r[b]);
        // Crests are little arcs that swell and settle; each sits under a faint trough line.
        var crests = new[] { (3, 3, 0), (11, 5, 2), (6, 10, 1), (14, 12, 3), (1, 14, 2) };
        foreach (var (cx, cy, phase) in crests)
        {
            int f = (frame + phase) % 4;
            void At(int dx, int dy, uint c) => p.Set(((cx + dx) % S + S) % S, ((cy + dy) % S + S) % S, c);
            At(-1, 1, r[b - 1]); At(0, 1, r[b - 1]); At(1, 1, r[b - 1]);
            if (f == 0) { At(0, 0, r[b + 1]); At(1, 0, r[b + 1]); continue; }
            At(-1, 0, r[b + 1]); At(0, 0, r[b + (f == 2 ? 2 : 1)]); At(1, 0, r[b + 1]);
            At(-2, f == 2 ? -1 : 0, r[b + 1]); At(2, f == 2 ? -1 : 0, r[b + 1]);
            if (f == 2) { At(-3, -1, r[b + 1]); At(3, -1, r[b + 1]); }
        }
        return p;
    }

    static Pixmap Shore(Func<int, int, int> land, int frame)
    {
        var p = Water(frame, deep: false);
        int tide = new[] { 0, 1, 2, 1 }[frame];
        var sand = Sand(0);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                int d = land(x, y);
                if (d > 0) p.Set(x, y, d <= 2 ? Palette.Sand[1] : sand.Get(x, y));
                else if (d > -1 - tide) p.Set(x, y, (x + y + frame) % 5 == 0 ? Palette.Sea[3] : Palette.Sea[4]);
                else if (d == -2 - tide && (x + frame) % 3 == 0) p.Set(x, y, Palette.Sea[3]);
            }
        return p;
    }

    /// <summary>Deep water shelving up to shallow water on the named side; the two meet in a dithered line.</summary>
    static Pixmap DeepEdge(Func<int, int, int> shallow, int frame)
    {
        var deep = Water(frame, deep: true);
        var light = Water(frame, deep: false);
        var p = new Pixmap(S, S);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                int d = shallow(x, y) + 2;
                bool useLight = d > 0 || (d == 0 && (x + y) % 2 == 0);
                p.Set(x, y, useLight ? light.Get(x, y) : deep.Get(x, y));
            }
        return p;
    }

    // Land depth (>0 on sand) per shore tile: the side named is where the sand is.
    static int N(int x, int y) => 5 - y + Wobble(x);
    static int So(int x, int y) => y - 10 + Wobble(x);
    static int W(int x, int y) => 5 - x + Wobble(y);
    static int E(int x, int y) => x - 10 + Wobble(y);

    static readonly (string, Func<int, int, int>)[] Shores =
    {
        ("n", N), ("s", So), ("w", W), ("e", E),
        ("ne", (x, y) => Math.Max(N(x, y), E(x, y))), ("nw", (x, y) => Math.Max(N(x, y), W(x, y))),
        ("se", (x, y) => Math.Max(So(x, y), E(x, y))), ("sw", (x, y) => Math.Max(So(x, y), W(x, y))),
        ("inner_ne", (x, y) => Math.Min(N(x, y), E(x, y))), ("inner_nw", (x, y) => Math.Min(N(x, y), W(x, y))),
        ("inner_se", (x, y) => Math.Min(So(x, y), E(x, y))), ("inner_sw", (x, y) => Math.Min(So(x, y), W(x, y))),
    };
}
