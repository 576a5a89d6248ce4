/*
 * Turns a string into glyphs for the canvas, doing layout work only when something it depends on
 * has changed. Rebuild compares the current inputs with those of the last layout, has TextLayout
 * break and place the lines if they differ, then copies the placed vertices and lets the modifiers
 * change the copy. Emit and the mesh and line queries go through Rebuild first, so they read
 * current data. Emit then pairs each quad with its character and writes glyphs in canvas space.
 * The preferred sizes break lines separately, without touching the drawn layout.
 */
using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// A string drawn in a font role at a size (canvas units) inside the element's rectangle, with alignment,
/// wrapping and overflow. Layout asks the interface's <see cref="IFontMetrics"/>. The generated mesh has four
/// vertices per character in order; <see cref="IMeshModifier"/> components beside the text may change them.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    string textValue = "";
    public string fontRole = "body";
    public float fontSize = 32f;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;
    public float lineSpacing = 1f;

    [NonSerialized] readonly List<TextLayout.Line> lines = new();
    /// <summary>
    /// Vertices as TextLayout placed them. Modifiers never get this list, so Emit can measure their
    /// stretch against it.
    /// </summary>
    [NonSerialized] readonly List<UIVertex> baseVertices = new();
    [NonSerialized] readonly List<UIVertex> vertices = new();
    [NonSerialized] readonly List<IMeshModifier> modifiers = new();
    /// <summary>
    /// The built fields hold the inputs of the last layout; Rebuild lays out again when one differs
    /// from its current value.
    /// </summary>
    [NonSerialized] string builtText;
    [NonSerialized] string builtRole;
    [NonSerialized] float builtSize, builtSpacing;
    [NonSerialized] TextAnchor builtAlignment;
    [NonSerialized] HorizontalWrapMode builtWrap;
    [NonSerialized] VerticalWrapMode builtOverflow;
    [NonSerialized] Vector2 builtRectSize;
    [NonSerialized] int builtFontVersion = -1;
    [NonSerialized] IFontMetrics builtMetrics;

    public string text
    {
        get => textValue;
        set
        {
            // Null is stored as an empty string, so layout can read the length without a check.
            value ??= "";
            // Equal text keeps the old string object, which lets Rebuild compare by reference
            // alone.
            if (value == textValue) return;
            textValue = value;
            SetVerticesDirty();
            SetLayoutDirty();
        }
    }

    /// <summary>The vertices as last drawn (after modifiers), four per character.</summary>
    public IReadOnlyList<UIVertex> meshVertices { get { Rebuild(rectTransform?.rect ?? default); return vertices; } }

    /// <summary>How many lines the text takes at the current width.</summary>
    public int lineCount { get { Rebuild(rectTransform?.rect ?? default); return lines.Count; } }

    /// <summary>The characters of one laid-out line, its trailing spaces and line break left off.</summary>
    public string LineText(int line)
    {
        Rebuild(rectTransform?.rect ?? default);
        var l = lines[line];
        return textValue.Substring(l.start, l.end - l.start).TrimEnd(' ', '\n', '\r');
    }

    TextLayout.Settings Settings(bool wrap) => new()
    {
        metrics = UiSystem.For(runtime).fontMetrics,
        role = fontRole,
        size = fontSize,
        lineSpacing = lineSpacing,
        wrap = wrap,
        truncate = verticalOverflow == VerticalWrapMode.Truncate,
        alignment = alignment,
    };

    public float preferredWidth
    {
        get
        {
            // With wrapping off, only '\n' starts a new line, so the widest authored line decides.
            // Trailing spaces are already left out of each width.
            var st = Settings(false);
            TextLayout.BreakLines(textValue, st, float.MaxValue, scratch);
            float w = 0f;
            for (int i = 0; i < scratch.Count; i++) w = MathF.Max(w, scratch[i].width);
            return w;
        }
    }

    public float preferredHeight
    {
        get
        {
            var st = Settings(horizontalOverflow == HorizontalWrapMode.Wrap);
            var width = rectTransform?.rect.width ?? 0f;
            TextLayout.BreakLines(textValue, st, width, scratch);
            // Counts all lines, even those truncation would hide, wrapped at the rectangle's
            // present width. Empty text still makes one line, so it is one line step tall.
            return scratch.Count * TextLayout.LineStep(st);
        }
    }

    /// <summary>
    /// Kept apart from lines, so asking for a preferred size cannot overwrite the layout that was
    /// last built.
    /// </summary>
    [NonSerialized] readonly List<TextLayout.Line> scratch = new();

    public float minWidth => 0f;
    public float minHeight => 0f;
    public float flexibleWidth => -1f;
    public float flexibleHeight => -1f;

    // Lays the text out again when anything it depends on changed; runs modifiers when the mesh is dirty.
    void Rebuild(UiRect r)
    {
        var ui = UiSystem.For(runtime);
        bool layoutChanged = !ReferenceEquals(builtText, textValue) || builtRole != fontRole || builtSize != fontSize
            || builtSpacing != lineSpacing || builtAlignment != alignment || builtWrap != horizontalOverflow
            || builtOverflow != verticalOverflow || builtRectSize != r.size || builtFontVersion != ui.fontVersion
            || !ReferenceEquals(builtMetrics, ui.fontMetrics);
        if (layoutChanged)
        {
            var st = Settings(horizontalOverflow == HorizontalWrapMode.Wrap);
            TextLayout.BreakLines(textValue, st, r.width, lines);
            TextLayout.Place(textValue, st, r, lines, baseVertices);
            builtText = textValue; builtRole = fontRole; builtSize = fontSize; builtSpacing = lineSpacing;
            builtAlignment = alignment; builtWrap = horizontalOverflow; builtOverflow = verticalOverflow;
            builtRectSize = r.size; builtFontVersion = ui.fontVersion; builtMetrics = ui.fontMetrics;
            // Fresh base vertices must reach the modifiers even if nobody marked the mesh dirty.
            verticesDirty = true;
        }
        if (!verticesDirty) return;
        // Cleared before the modifiers run, so a flag set during ModifyMesh survives until the
        // next Rebuild.
        verticesDirty = false;
        vertices.Clear();
        // Starting from the base copy keeps modifiers from piling their changes onto their own
        // earlier output.
        vertices.AddRange(baseVertices);
        modifiers.Clear();
        var comps = gameObject.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IMeshModifier m && comps[i].isActiveAndEnabled) modifiers.Add(m);
        for (int i = 0; i < modifiers.Count; i++)
        {
            // A modifier that throws is logged, and the next one continues with the vertices as it
            // left them.
            try { modifiers[i].ModifyMesh(vertices); }
            catch (Exception e) { runtime.log.Exception(e, modifiers[i]); }
        }
    }

    internal override void Emit(CanvasRenderList list, Color drawn, int clip)
    {
        var rt = rectTransform;
        Rebuild(rt.walkedRect);
        // Modifiers can change the vertex count, and both lists are indexed below. With 12 base
        // vertices and 8 modified ones, 2 quads are drawn.
        int quadCount = Math.Min(vertices.Count / 4, baseVertices.Count / 4);
        if (quadCount == 0) return;
        var m = rt.localToWorld;
        int start = list.glyphs.Count;
        // Quad q belongs to character q because blanks get quads too, and truncation only drops
        // quads from the end.
        for (int q = 0; q < quadCount && q < textValue.Length; q++)
        {
            char ch = textValue[q];
            if (ch == ' ' || ch == '\n' || ch == '\r' || ch == '\t') continue;
            int v = q * 4;
            var g = new UiGlyph
            {
                character = ch,
                p0 = Vector2.Transform(XY(vertices[v]), m),
                p1 = Vector2.Transform(XY(vertices[v + 1]), m),
                p2 = Vector2.Transform(XY(vertices[v + 2]), m),
                p3 = Vector2.Transform(XY(vertices[v + 3]), m),
            };
            g.topLeft = g.p0;
            var across = g.p1 - g.p0;
            var down = g.p3 - g.p0;
            // Unmodified cell size in local space. Dividing the canvas-space edges by it gives a
            // scale that covers both the transform and the modifiers: a 20-wide cell drawn 30 wide
            // gives 1.5. A zero-width cell falls back to 1.
            float bw = baseVertices[v + 1].position.X - baseVertices[v].position.X;
            float bh = baseVertices[v].position.Y - baseVertices[v + 3].position.Y;
            // The sign check matters: a half-turned quad also has level edges, but its top edge
            // points left, so it goes to the branch below and gets 180 degrees.
            if (across.Y == 0f && down.X == 0f && across.X > 0f)
            {
                // upright: no turn to work out
                g.rotation = 0f;
                g.scale = new Vector2(bw > 0 ? across.X / bw : 1f, bh > 0 ? -down.Y / bh : 1f);
            }
            else
            {
                g.rotation = MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
                g.scale = new Vector2(bw > 0 ? across.Length() / bw : 1f, bh > 0 ? down.Length() / bh : 1f);
            }
            list.glyphs.Add(g);
        }
        int count = list.glyphs.Count - start;
        // Text made only of blanks adds no glyphs, and so no draw item.
        if (count == 0) return;
        list.items.Add(new UiDrawItem { kind = UiDrawKind.Text, source = this, color = drawn, firstGlyph = start, glyphCount = count, fontRole = fontRole, fontSize = fontSize, clip = clip });
    }

    static Vector2 XY(UIVertex v) => new(v.position.X, v.position.Y);
}
