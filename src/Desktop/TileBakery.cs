using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Shellbrook.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Shellbrook.Desktop;

/// <summary>
/// Baked copies of runs of tile layers: the unchanging cells drawn once, at art resolution, into square pieces
/// (empty pieces are never made), again only when a cell changes. Each piece is read back once and cut into
/// rectangles of blocks: empty blocks are never drawn, solid ones are drawn without blending, the rest blended.
/// Copies not drawn for a while (an area left behind) are let go.
/// </summary>
sealed class TileBakery : IDisposable
{
    public const int PieceSize = 1024;
    const int KeepFrames = 600;

    public sealed class Piece
    {
        public RenderTarget2D texture;
        /// <summary>Top-left corner in art pixels from the bake's own top-left corner.</summary>
        public int x, y;
        /// <summary>What to draw of it, in its own pixels: solid rectangles and see-through ones.</summary>
        public readonly List<Rectangle> solid = new(), blended = new();
    }

    // Blocks of this many art pixels square are sorted into empty, solid and see-through.
    const int Block = 16;

    public sealed class Bake
    {
        public readonly List<Piece> pieces = new();
        public TileMapLayer[] layers;
        public int[] versions;
        /// <summary>World position of the top-left corner.</summary>
        public System.Numerics.Vector2 topLeft;
        public int lastUsed;
    }

    readonly GraphicsDevice device;
    readonly TextureLibrary textures;
    readonly Log log;
    readonly Dictionary<TileMapLayer, Bake> bakes = new();
    readonly List<TileMapLayer> stale = new();
    XnaColor[] readBack;
    int frame;

    public TileBakery(GraphicsDevice device, TextureLibrary textures, Log log)
    {
        this.device = device;
        this.textures = textures;
        this.log = log;
    }

    /// <summary>Bytes of the baked pieces, at four a pixel.</summary>
    public long Bytes
    {
        get
        {
            long sum = 0;
            foreach (var bake in bakes.Values) foreach (var p in bake.pieces) sum += 4L * p.texture.Width * p.texture.Height;
            return sum;
        }
    }

    /// <summary>Called once per frame drawn, before the cameras.</summary>
    public void NextFrame()
    {
        frame++;
        if (frame % 60 != 0) return;
        foreach (var (key, bake) in bakes) if (frame - bake.lastUsed > KeepFrames) stale.Add(key);
        foreach (var key in stale) { Release(bakes[key]); bakes.Remove(key); }
        stale.Clear();
    }

    /// <summary>Off until the title's first frame is up: start-up does not wait for a bake.</summary>
    public bool mayBake;

    /// <summary>
    /// The run's copy, baked now if it has none or a cell changed since (which switches the render target); null
    /// while baking must wait, and the run is drawn tile by tile.
    /// </summary>
    public Bake For(TileRun run, SpriteBatch batch, out bool baked)
    {
        baked = false;
        var key = run.layers[0];
        if (!bakes.TryGetValue(key, out var bake) || !Matches(bake, run))
        {
            if (!mayBake) return null;
            if (bake != null) Release(bake);
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            bake = Make(run, batch);
            readBack = null;
            log.Debug($"{run.layers.Count} tile layers baked into {bake.pieces.Count} pieces in {System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds:F1} ms");
            bakes[key] = bake;
            baked = true;
        }
        bake.lastUsed = frame;
        return bake;
    }

    static bool Matches(Bake bake, TileRun run)
    {
        if (bake.layers.Length != run.layers.Count) return false;
        for (int i = 0; i < bake.layers.Length; i++)
            if (bake.layers[i] != run.layers[i] || bake.versions[i] != run.Version(i)) return false;
        return bake.topLeft == new System.Numerics.Vector2(run.bounds.xMin, run.bounds.yMax);
    }

    Bake Make(TileRun run, SpriteBatch batch)
    {
        var bake = new Bake
        {
            layers = run.layers.ToArray(),
            versions = new int[run.layers.Count],
            topLeft = new System.Numerics.Vector2(run.bounds.xMin, run.bounds.yMax),
        };
        for (int i = 0; i < bake.versions.Length; i++) bake.versions[i] = run.Version(i);
        float ppu = run.pixelsPerUnit;
        int w = (int)MathF.Ceiling(run.bounds.width * ppu), h = (int)MathF.Ceiling(run.bounds.height * ppu);
        for (int py = 0; py < h; py += PieceSize)
            for (int px = 0; px < w; px += PieceSize)
            {
                var piece = MakePiece(run, batch, bake.topLeft, px, py, Math.Min(PieceSize, w - px), Math.Min(PieceSize, h - py));
                if (piece != null) bake.pieces.Add(piece);
            }
        return bake;
    }

    Piece MakePiece(TileRun run, SpriteBatch batch, System.Numerics.Vector2 topLeft, int px, int py, int pw, int ph)
    {
        float ppu = run.pixelsPerUnit;
        // The piece's rectangle in world units, to skip the cells that miss it.
        var min = new System.Numerics.Vector2(topLeft.X + px / ppu, topLeft.Y - (py + ph) / ppu);
        var max = new System.Numerics.Vector2(topLeft.X + (px + pw) / ppu, topLeft.Y - py / ppu);
        RenderTarget2D target = null;
        for (int l = 0; l < run.layers.Count; l++)
        {
            var map = run.maps[l];
            var layer = run.layers[l];
            float cs = map.cellSize;
            var o = map.worldOrigin;
            int x0 = Math.Max(0, (int)MathF.Floor((min.X - o.X) / cs)), x1 = Math.Min(map.width - 1, (int)MathF.Ceiling((max.X - o.X) / cs));
            int y0 = Math.Max(0, (int)MathF.Floor((min.Y - o.Y) / cs)), y1 = Math.Min(map.height - 1, (int)MathF.Ceiling((max.Y - o.Y) / cs));
            for (int y = y1; y >= y0; y--)
                for (int x = x0; x <= x1; x++)
                {
                    var sprite = TileRun.StaticSprite(layer, y * map.width + x);
                    if (sprite == null) continue;
                    if (target == null)
                    {
                        target = new RenderTarget2D(device, pw, ph, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
                        device.SetRenderTarget(target);
                        device.Clear(XnaColor.Transparent);
                        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
                    }
                    // Art pixels from the piece's corner, y down; cells are whole art pixels apart.
                    var corner = new XnaVector2(MathF.Round((o.X + x * cs - topLeft.X) * ppu) - px, MathF.Round((topLeft.Y - (o.Y + (y + 1) * cs)) * ppu) - py);
                    var tex = textures.Resolve(sprite, out var source);
                    var scale = XnaVector2.One * (ppu / sprite.pixelsPerUnit);
                    int sw = source?.Width ?? tex.Width, sh = source?.Height ?? tex.Height;
                    if (source == null && sw > 0 && sh > 0) scale *= new XnaVector2((float)sprite.width / sw, (float)sprite.height / sh);
                    // The sprite's bottom edge sits on the cell's bottom edge.
                    corner.Y += cs * ppu - sprite.height * (ppu / sprite.pixelsPerUnit);
                    batch.Draw(tex, corner, source, XnaColor.White, 0f, XnaVector2.Zero, scale, SpriteEffects.None, 0f);
                }
        }
        if (target == null) return null;
        batch.End();
        device.SetRenderTarget(null);
        var piece = new Piece { texture = target, x = px, y = py };
        CutIntoRectangles(piece);
        return piece;
    }

    enum Fill { Empty, Solid, Blended }

    void CutIntoRectangles(Piece piece)
    {
        var target = piece.texture;
        int w = target.Width, h = target.Height;
        // Read back whole: every read waits for the renderer to finish, so one long read beats many short ones.
        // One buffer serves every piece of a bake.
        if (readBack == null || readBack.Length < w * h) readBack = new XnaColor[PieceSize * PieceSize];
        target.GetData(readBack, 0, w * h);
        // Runs of like blocks along each row of blocks; a run the row above had in the same place grows down.
        var open = new Dictionary<(int x0, int x1, Fill fill), Rectangle>();
        var next = new Dictionary<(int, int, Fill), Rectangle>();
        for (int by = 0; by < h; by += Block)
        {
            int bh = Math.Min(Block, h - by);
            next.Clear();
            int bx = 0;
            while (bx < w)
            {
                var fill = FillOf(readBack, bx, by, Math.Min(Block, w - bx), bh, w);
                int end = bx + Block;
                while (end < w && FillOf(readBack, end, by, Math.Min(Block, w - end), bh, w) == fill) end += Block;
                end = Math.Min(end, w);
                if (fill != Fill.Empty)
                {
                    var key = (bx, end, fill);
                    next[key] = open.TryGetValue(key, out var above) ? new Rectangle(above.X, above.Y, above.Width, above.Height + bh) : new Rectangle(bx, by, end - bx, bh);
                    open.Remove(key);
                }
                bx = end;
            }
            foreach (var (key, r) in open) (key.fill == Fill.Solid ? piece.solid : piece.blended).Add(r);
            (open, next) = (next, open);
        }
        foreach (var (key, r) in open) (key.fill == Fill.Solid ? piece.solid : piece.blended).Add(r);
    }

    static Fill FillOf(XnaColor[] readBack, int x, int y, int bw, int bh, int stride)
    {
        bool any = false, all = true;
        for (int j = y; j < y + bh; j++)
            for (int i = x; i < x + bw; i++)
            {
                byte a = readBack[j * stride + i].A;
                any |= a != 0;
                all &= a == 255;
            }
        return all ? Fill.Solid : any ? Fill.Blended : Fill.Empty;
    }

    static void Release(Bake bake)
    {
        foreach (var p in bake.pieces) p.texture.Dispose();
        bake.pieces.Clear();
    }

    public void Dispose()
    {
        foreach (var bake in bakes.Values) Release(bake);
        bakes.Clear();
    }
}
