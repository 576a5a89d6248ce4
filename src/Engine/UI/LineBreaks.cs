namespace Shellbrook.Engine;

/// <summary>
/// Where a line may break. Between wide (CJK) characters anywhere, after a space, but never so that a line
/// starts with a closing mark (。，、；：？！」）…) or ends with an opening one (「（“…), and never so that a count
/// like "x2" is left alone at the start of a line.
/// </summary>
public static class LineBreaks
{
    const string ClosingMarks = "。，、；：？！」』）》〉】〕”’…—·％～,.;:!?)]}%";
    const string OpeningMarks = "「『（《〈【〔“‘([{";

    public static bool NoLineStart(char c) => ClosingMarks.IndexOf(c) >= 0;

    public static bool NoLineEnd(char c) => OpeningMarks.IndexOf(c) >= 0;

    /// <summary>Whether a line may end just before s[i] (0 &lt; i &lt; s.Length).</summary>
    public static bool CanBreakBefore(string s, int i)
    {
        char prev = s[i - 1], c = s[i];
        if (c == ' ' || c == '\n') return false;
        bool opportunity = prev == ' ' || HeadlessFontMetrics.IsWide(prev) || HeadlessFontMetrics.IsWide(c);
        if (!opportunity) return false;
        if (NoLineStart(c) || NoLineEnd(prev)) return false;
        return !IsCount(s, i);
    }

    /// <summary>Whether s[i..] is a count like "x2" or "×12", which stays with what it counts.</summary>
    public static bool IsCount(string s, int i)
    {
        if (i >= s.Length || (s[i] != 'x' && s[i] != 'X' && s[i] != '×')) return false;
        int j = i + 1;
        while (j < s.Length && char.IsDigit(s[j])) j++;
        return j > i + 1 && (j == s.Length || !char.IsLetterOrDigit(s[j]));
    }
}
