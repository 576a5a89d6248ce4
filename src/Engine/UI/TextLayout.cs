using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// Breaks a string into lines and places one quad per character (spaces and line breaks included, so quad i
/// is character i). Lines wrap at spaces and around wide (CJK) characters, by the rules in LineBreaks; a word longer than the width
/// breaks between letters. Truncated lines get no quads.
/// </summary>
internal static class TextLayout
{
    internal struct Line { public int start, end; public float width; }

    public struct Settings
    {
        public IFontMetrics metrics;
        public string role;
        public float size;
        public float lineSpacing;
        public bool wrap;
        public bool truncate;
        public TextAnchor alignment;
    }

    public static void BreakLines(string s, in Settings st, float maxWidth, List<Line> lines)
    {
        lines.Clear();
        int lineStart = 0, lastBreak = -1;
        float w = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c == '\n')
            {
                AddLine(s, st, lineStart, i + 1, lines);
                lineStart = i + 1; w = 0f; lastBreak = -1;
                continue;
            }
            if (i > lineStart && LineBreaks.CanBreakBefore(s, i)) lastBreak = i;
            float adv = st.metrics.Advance(st.role, st.size, c);
            if (st.wrap && c != ' ' && i > lineStart && w + adv > maxWidth + 0.001f)
            {
                int at = lastBreak > lineStart ? lastBreak : ForcedBreak(s, lineStart, i);
                AddLine(s, st, lineStart, at, lines);
                lineStart = at;
                w = Measure(s, st, at, i);
                lastBreak = -1;
            }
            w += adv;
        }
        if (lineStart < s.Length || lines.Count == 0 || s[^1] == '\n') AddLine(s, st, lineStart, s.Length, lines);
    }

    // A word wider than the line breaks between letters, but still not before a closing mark when a letter
    // can go down with it.
    static int ForcedBreak(string s, int lineStart, int at)
    {
        int b = at;
        while (b - 1 > lineStart && (LineBreaks.NoLineStart(s[b]) || LineBreaks.NoLineEnd(s[b - 1]))) b--;
        return b;
    }

    static void AddLine(string s, in Settings st, int start, int end, List<Line> lines)
    {
        // Trailing spaces stay in the range and so get quads, but they are left out of the width
        // so that they do not shift centred or right-aligned lines.
        int visibleEnd = end;
        while (visibleEnd > start && (s[visibleEnd - 1] == ' ' || s[visibleEnd - 1] == '\n' || s[visibleEnd - 1] == '\r')) visibleEnd--;
        lines.Add(new Line { start = start, end = end, width = Measure(s, st, start, visibleEnd) });
    }

    static float Measure(string s, in Settings st, int from, int to)
    {
        float w = 0f;
        for (int i = from; i < to; i++) w += st.metrics.Advance(st.role, st.size, s[i]);
        return w;
    }

    public static float LineStep(in Settings st) => st.metrics.LineHeight(st.role, st.size) * st.lineSpacing;

    /// <summary>Quads for every character of the lines that fit, in local space.</summary>
    public static void Place(string s, in Settings st, UiRect r, List<Line> lines, List<UIVertex> verts)
    {
        verts.Clear();
        float cell = st.metrics.LineHeight(st.role, st.size);
        float step = LineStep(st);
        int shown = lines.Count;
        // Only whole lines count: a height of 100 with a step of 40 shows 2.
        if (st.truncate && step > 0f) shown = Math.Min(shown, (int)MathF.Floor((r.height + 0.001f) / step));
        float block = shown * step;
        // The anchors are declared in rows of three, so MiddleRight, which is 5, gives row 1 and
        // column 2. Reordering the enum would break this.
        int row = (int)st.alignment / 3, col = (int)st.alignment % 3;
        float top = row switch { 0 => r.yMax, 1 => r.yMax - (r.height - block) * 0.5f, _ => r.yMin + block };
        for (int li = 0; li < shown; li++)
        {
            var line = lines[li];
            float x = col switch { 0 => r.xMin, 1 => r.xMin + (r.width - line.width) * 0.5f, _ => r.xMax - line.width };
            // Line spacing changes the step between lines but not the height of a cell.
            float y0 = top - li * step, y1 = y0 - cell;
            for (int i = line.start; i < line.end; i++)
            {
                float adv = st.metrics.Advance(st.role, st.size, s[i]);
                verts.Add(new UIVertex(new Vector3(x, y0, 0)));
                verts.Add(new UIVertex(new Vector3(x + adv, y0, 0)));
                verts.Add(new UIVertex(new Vector3(x + adv, y1, 0)));
                verts.Add(new UIVertex(new Vector3(x, y1, 0)));
                x += adv;
            }
        }
    }
}
