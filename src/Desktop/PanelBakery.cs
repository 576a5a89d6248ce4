using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Shellbrook.Engine;

namespace Shellbrook.Desktop;

/// <summary>
/// Plans the interface's frame so that what has stopped changing (window frames, slots, the HUD's plates) is drawn
/// from one baked copy. An item settles once it has looked the same for <see cref="SettleSteps"/> steps; settled
/// items are gathered into groups, each drawn where its first item was. A settled item may be drawn ahead of
/// unsettled ones only where it overlaps none of them, so the picture is the same as drawing the list in order.
/// All groups of a frame share one window-sized copy (same coordinates as the window, so every pixel comes out
/// the same), which is baked again only when a group changes; each group draws the 16-pixel blocks it covers.
/// </summary>
sealed class PanelBakery : IDisposable
{
    /// <summary>Steps an item must look the same before it is baked: a window's opening animation is drawn live.</summary>
    public const int SettleSteps = 30;
    // Fewer items than this are cheaper drawn than copied.
    const int MinItems = 4;
    const int Block = 16;
    // One window-sized copy: a second (for a hover that comes and goes) costs more memory than its bakes.
    const int Copies = 1;
    const int KeepFrames = 600;
    // A new set of groups is baked only once it has held this many steps: items of one window settle a step or
    // two apart, and a bake each step would cost more than it saves.
    const int HoldSteps = 15;
    ulong candidate;
    int candidateSince;

    // since: the step it last changed; interval: the steps between its last two changes.
    struct Track { public ulong hash; public int since, interval, seen; }
    // Something that changes this often (a clock's minutes, a blinking caret) is never baked.
    const int Restless = 120;

    public sealed class Group
    {
        public readonly List<int> items = new();
        public ulong signature;
        /// <summary>Drawn from the copy this frame (else item by item).</summary>
        public bool baked;
        /// <summary>The blocks this group's drawing covered when baked, as rectangles of window pixels.</summary>
        public readonly List<Rectangle> blocks = new();
    }

    /// <summary>One step of the frame: an item's index, or (negative) ~ a group's index.</summary>
    public readonly List<int> plan = new();
    public readonly List<Group> groups = new();
    int groupCount;

    sealed class Copy
    {
        public RenderTarget2D target;
        public ulong signature;
        public int lastUsed;
        // Per baked group, by its place in the frame: its blocks.
        public readonly List<List<Rectangle>> blocks = new();
    }

    readonly GraphicsDevice device;
    readonly TextureLibrary textures;
    readonly Dictionary<Graphic, Track> tracks = new();
    readonly List<Graphic> gone = new();
    readonly List<int> deferred = new();
    // Each item's box in window pixels, this frame.
    readonly List<(float x0, float y0, float x1, float y1)> bounds = new();
    readonly List<(float x0, float y0, float x1, float y1)> deferredBounds = new();
    readonly Copy[] copies = new Copy[Copies];
    Copy current;
    int frame;
    /// <summary>Off: every item drawn as it comes (for checking that the copy changes no pixel).</summary>
    public bool enabled = Environment.GetEnvironmentVariable("SHELLBROOK_PANEL_BAKE") != "off";

    public PanelBakery(GraphicsDevice device, TextureLibrary textures)
    {
        this.device = device;
        this.textures = textures;
    }

    public int GroupCount => groupCount;

    /// <summary>Groups, and items in them, drawn from the copy this frame.</summary>
    public int BakedGroups { get { int n = 0; for (int g = 0; g < groupCount; g++) if (groups[g].baked) n++; return n; } }
    public int BakedItems { get { int n = 0; for (int g = 0; g < groupCount; g++) if (groups[g].baked) n += groups[g].items.Count; return n; } }
    public Group GroupAt(int i) => groups[i];
    public Texture2D Texture => current?.target;

    /// <summary>Bytes of the copies, at four a pixel.</summary>
    public long Bytes
    {
        get
        {
            long sum = 0;
            foreach (var c in copies) if (c?.target != null) sum += 4L * c.target.Width * c.target.Height;
            return sum;
        }
    }

    /// <summary>
    /// Plans the frame. True when the frame's groups have no copy yet: the caller bakes them into
    /// <see cref="BeginBake"/>'s target, each group's coverage marked in <see cref="Cover"/>.
    /// </summary>
    public bool Plan(CanvasRenderList list, int step, int width, int height)
    {
        frame++;
        plan.Clear();
        bounds.Clear();
        groupCount = 0;
        current = null;
        if (!enabled)
        {
            for (int i = 0; i < list.items.Count; i++) plan.Add(i);
            return false;
        }
        Group open = null;
        for (int i = 0; i < list.items.Count; i++)
        {
            var item = list.items[i];
            var b = Bounds(list, item);
            bounds.Add(b);
            // Faded items stay live: see-through over see-through rounds differently in the copy than in the window.
            bool settled = Settled(list, item, step, out ulong hash) && item.clip < 0 && b.x1 > b.x0 && b.y1 > b.y0 && item.color.a >= 1f;
            if (settled)
            {
                if (open != null && OverlapsDeferred(b)) { Close(); open = null; }
                if (open == null) open = NewGroup();
                open.items.Add(i);
                open.signature = Mix(Mix(open.signature, (ulong)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(item.source)), hash);
            }
            else if (open != null) { deferred.Add(i); deferredBounds.Add(b); }
            else plan.Add(i);
        }
        if (open != null) Close();
        if (frame % 60 == 0) Forget();
        return Choose(width, height, step);
    }

    // Which group's draw each block of the window is drawn in from the copy (-1: none), whether something drawn
    // item by item has touched it since, and whether the copy's drawing covered it.
    int[] owner = Array.Empty<int>();
    bool[] dirty = Array.Empty<bool>(), covered = Array.Empty<bool>();
    int columns, rows;

    // Picks the groups the copy holds and finds or makes the copy. The copy holds every baked item, in order, so
    // a block two groups share is drawn once, at the first one's draw, which is right unless something drawn
    // item by item between the two touches it: then the later group is drawn item by item too.
    bool Choose(int width, int height, int step)
    {
        columns = (width + Block - 1) / Block;
        rows = (height + Block - 1) / Block;
        int n = columns * rows;
        if (owner.Length < n) { owner = new int[n]; dirty = new bool[n]; covered = new bool[n]; }
        Array.Fill(owner, -1, 0, n);
        Array.Clear(dirty, 0, n);
        ulong signature = Mix((ulong)width, (ulong)height);
        int chosen = 0;
        foreach (int op in plan)
        {
            if (op >= 0) { MarkDirty(op); continue; }
            var group = groups[~op];
            group.baked = group.items.Count >= MinItems && !Conflicts(group);
            if (!group.baked) { foreach (int i in group.items) MarkDirty(i); continue; }
            foreach (int i in group.items) Own(i, ~op);
            signature = Mix(Mix(signature, (ulong)~op), group.signature);
            chosen++;
        }
        if (chosen == 0) return false;
        foreach (var c in copies)
            if (c != null && c.signature == signature && c.target.Width == width && c.target.Height == height)
            {
                Use(c);
                return false;
            }
        if (signature != candidate) { candidate = signature; candidateSince = step; }
        if (step - candidateSince < HoldSteps)
        {
            for (int g = 0; g < groupCount; g++) groups[g].baked = false;
            return false;
        }
        // The least recently used copy makes room.
        int slot = 0;
        for (int i = 0; i < copies.Length; i++)
        {
            if (copies[i] == null) { slot = i; break; }
            if (copies[i].lastUsed < copies[slot].lastUsed) slot = i;
        }
        var copy = copies[slot] ??= new Copy();
        if (copy.target == null || copy.target.Width != width || copy.target.Height != height)
        {
            copy.target?.Dispose();
            copy.target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
        copy.signature = signature;
        copy.blocks.Clear();
        current = copy;
        copy.lastUsed = frame;
        return true;
    }

    void Use(Copy c)
    {
        c.lastUsed = frame;
        current = c;
        int k = 0;
        for (int g = 0; g < groupCount; g++)
        {
            if (!groups[g].baked) continue;
            groups[g].blocks.Clear();
            groups[g].blocks.AddRange(c.blocks[k++]);
        }
    }

    (int x0, int y0, int x1, int y1) BlocksOf(int item)
    {
        var b = bounds[item];
        return (Math.Max(0, (int)MathF.Floor(b.x0 / Block)), Math.Max(0, (int)MathF.Floor(b.y0 / Block)),
            Math.Min(columns - 1, (int)MathF.Floor(b.x1 / Block)), Math.Min(rows - 1, (int)MathF.Floor(b.y1 / Block)));
    }

    void MarkDirty(int item)
    {
        var (x0, y0, x1, y1) = BlocksOf(item);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++) if (owner[y * columns + x] >= 0) dirty[y * columns + x] = true;
    }

    void Own(int item, int group)
    {
        var (x0, y0, x1, y1) = BlocksOf(item);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++) if (owner[y * columns + x] < 0) owner[y * columns + x] = group;
    }

    bool Conflicts(Group group)
    {
        foreach (int i in group.items)
        {
            var (x0, y0, x1, y1) = BlocksOf(i);
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++) if (dirty[y * columns + x]) return true;
        }
        return false;
    }

    /// <summary>Switches to the copy's target and clears it; the caller then draws the baked groups' items in order.</summary>
    public void BeginBake()
    {
        device.SetRenderTarget(current.target);
        device.Clear(Microsoft.Xna.Framework.Color.Transparent);
        Array.Clear(covered, 0, columns * rows);
    }

    /// <summary>A quad's box in window pixels, already cut to the window, drawn into the copy.</summary>
    public void Cover(float x0, float y0, float x1, float y1)
    {
        int bx0 = Math.Max(0, (int)MathF.Floor(x0 / Block)), bx1 = Math.Min(columns - 1, (int)MathF.Floor(x1 / Block));
        int by0 = Math.Max(0, (int)MathF.Floor(y0 / Block)), by1 = Math.Min(rows - 1, (int)MathF.Floor(y1 / Block));
        for (int y = by0; y <= by1; y++)
            for (int x = bx0; x <= bx1; x++) covered[y * columns + x] = true;
    }

    /// <summary>
    /// Ends the bake: each baked group gets the covered blocks it owns, as rectangles of window pixels. False (and
    /// the copy is dropped, the frame drawn item by item) if the drawing reached a block no group owns.
    /// </summary>
    public bool EndBake(int width, int height)
    {
        for (int b = 0; b < columns * rows; b++)
            if (covered[b] && owner[b] < 0)
            {
                current.signature = 0;
                current = null;
                for (int g = 0; g < groupCount; g++) groups[g].baked = false;
                return false;
            }
        for (int g = 0; g < groupCount; g++)
        {
            var group = groups[g];
            if (!group.baked) continue;
            group.blocks.Clear();
            // Runs of blocks along each row, a run the row above had in the same place grown down.
            for (int y = 0; y < rows; y++)
            {
                int x = 0;
                while (x < columns)
                {
                    if (!Drawn(x, y, g)) { x++; continue; }
                    int end = x;
                    while (end < columns && Drawn(end, y, g)) end++;
                    var r = new Rectangle(x * Block, y * Block, Math.Min(end * Block, width) - x * Block, Math.Min((y + 1) * Block, height) - y * Block);
                    int above = -1;
                    for (int k = 0; k < group.blocks.Count; k++)
                        if (group.blocks[k].X == r.X && group.blocks[k].Width == r.Width && group.blocks[k].Bottom == r.Y) { above = k; break; }
                    if (above >= 0) { var a = group.blocks[above]; group.blocks[above] = new Rectangle(a.X, a.Y, a.Width, a.Height + r.Height); }
                    else group.blocks.Add(r);
                    x = end;
                }
            }
            current.blocks.Add(new List<Rectangle>(group.blocks));
        }
        return true;
    }

    bool Drawn(int x, int y, int group) => covered[y * columns + x] && owner[y * columns + x] == group;

    Group NewGroup()
    {
        if (groupCount == groups.Count) groups.Add(new Group());
        var g = groups[groupCount];
        g.items.Clear();
        g.blocks.Clear();
        g.signature = 0xcbf29ce484222325;
        return g;
    }

    // The group is drawn where its first item was, then what was put off behind it.
    void Close()
    {
        plan.Add(~groupCount);
        groupCount++;
        foreach (int i in deferred) plan.Add(i);
        deferred.Clear();
        deferredBounds.Clear();
    }

    bool OverlapsDeferred((float x0, float y0, float x1, float y1) b)
    {
        foreach (var d in deferredBounds)
            if (b.x0 < d.x1 && d.x0 < b.x1 && b.y0 < d.y1 && d.y0 < b.y1) return true;
        return false;
    }

    bool Settled(CanvasRenderList list, UiDrawItem item, int step, out ulong hash)
    {
        hash = Hash(list, item);
        if (item.source == null) return false;
        if (tracks.TryGetValue(item.source, out var t) && t.hash == hash && t.seen != frame)
        {
            t.seen = frame;
            tracks[item.source] = t;
            int need = t.interval <= Restless ? Math.Max(SettleSteps, 3 * t.interval) : SettleSteps;
            return step - t.since >= need;
        }
        bool known = t.seen != 0;
        tracks[item.source] = new Track { hash = hash, since = step, interval = known ? step - t.since : int.MaxValue, seen = frame };
        return false;
    }

    void Forget()
    {
        foreach (var (g, t) in tracks) if (frame - t.seen > KeepFrames) gone.Add(g);
        foreach (var g in gone) tracks.Remove(g);
        gone.Clear();
        for (int i = 0; i < copies.Length; i++)
            if (copies[i] is { } c && frame - c.lastUsed > KeepFrames) { c.target?.Dispose(); copies[i] = null; }
    }

    // Everything that decides the item's pixels: where, what texture and which part, colour, glyphs.
    ulong Hash(CanvasRenderList list, UiDrawItem item)
    {
        ulong h = Mix(0xcbf29ce484222325, (ulong)item.kind);
        h = Mix(h, Bits(item.color.r, item.color.g));
        h = Mix(h, Bits(item.color.b, item.color.a));
        h = Mix(h, Bits(list.scale, list.screenSize.Y));
        if (item.kind == UiDrawKind.Image)
        {
            // The texture too: an atlas loaded later replaces the placeholder.
            var tex = item.sprite == null ? null : textures.Resolve(item.sprite, out _);
            h = Mix(h, (ulong)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(item.sprite));
            h = Mix(h, (ulong)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(tex));
            for (int q = item.firstQuad; q < item.firstQuad + item.quadCount; q++)
            {
                var quad = list.quads[q];
                h = Mix(h, Bits(quad.p0.X, quad.p0.Y)); h = Mix(h, Bits(quad.p1.X, quad.p1.Y));
                h = Mix(h, Bits(quad.p2.X, quad.p2.Y)); h = Mix(h, Bits(quad.p3.X, quad.p3.Y));
                h = Mix(h, Bits(quad.uv0.X, quad.uv0.Y)); h = Mix(h, Bits(quad.uv1.X, quad.uv1.Y));
                h = Mix(h, Bits(quad.uv2.X, quad.uv2.Y)); h = Mix(h, Bits(quad.uv3.X, quad.uv3.Y));
            }
        }
        else
        {
            h = Mix(h, (ulong)(item.fontRole?.GetHashCode() ?? 0));
            h = Mix(h, Bits(item.fontSize, 0f));
            for (int g = item.firstGlyph; g < item.firstGlyph + item.glyphCount; g++)
            {
                var glyph = list.glyphs[g];
                h = Mix(h, glyph.character);
                h = Mix(h, Bits(glyph.topLeft.X, glyph.topLeft.Y));
                h = Mix(h, Bits(glyph.scale.X, glyph.scale.Y));
                h = Mix(h, Bits(glyph.rotation, 0f));
            }
        }
        return h;
    }

    // Window-pixel bounds; a text's padded by a line, since its glyphs may reach past their cells.
    static (float x0, float y0, float x1, float y1) Bounds(CanvasRenderList list, UiDrawItem item)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        void Add(System.Numerics.Vector2 p, ref float x0, ref float y0, ref float x1, ref float y1)
        {
            var s = list.ToScreen(p);
            x0 = MathF.Min(x0, s.X); y0 = MathF.Min(y0, s.Y); x1 = MathF.Max(x1, s.X); y1 = MathF.Max(y1, s.Y);
        }
        if (item.kind == UiDrawKind.Image)
            for (int q = item.firstQuad; q < item.firstQuad + item.quadCount; q++)
            {
                var quad = list.quads[q];
                Add(quad.p0, ref x0, ref y0, ref x1, ref y1); Add(quad.p1, ref x0, ref y0, ref x1, ref y1);
                Add(quad.p2, ref x0, ref y0, ref x1, ref y1); Add(quad.p3, ref x0, ref y0, ref x1, ref y1);
            }
        else
        {
            for (int g = item.firstGlyph; g < item.firstGlyph + item.glyphCount; g++)
            {
                var glyph = list.glyphs[g];
                Add(glyph.p0, ref x0, ref y0, ref x1, ref y1); Add(glyph.p1, ref x0, ref y0, ref x1, ref y1);
                Add(glyph.p2, ref x0, ref y0, ref x1, ref y1); Add(glyph.p3, ref x0, ref y0, ref x1, ref y1);
            }
            float pad = item.fontSize * list.scale + 2f;
            x0 -= pad; y0 -= pad; x1 += pad; y1 += pad;
        }
        return (MathF.Floor(x0) - 1f, MathF.Floor(y0) - 1f, MathF.Ceiling(x1) + 1f, MathF.Ceiling(y1) + 1f);
    }

    static ulong Bits(float a, float b) => (ulong)BitConverter.SingleToUInt32Bits(a) << 32 | BitConverter.SingleToUInt32Bits(b);

    static ulong Mix(ulong h, ulong v)
    {
        h ^= v + 0x9e3779b97f4a7c15 + (h << 6) + (h >> 2);
        return h * 0x100000001b3;
    }

    public void Dispose()
    {
        foreach (var c in copies) c?.target?.Dispose();
    }
}
