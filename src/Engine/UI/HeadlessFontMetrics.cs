namespace Shellbrook.Engine;

/// <summary>Deterministic metrics for headless runs: half the size per Latin character, the full size for wide (CJK) ones.</summary>
public sealed class HeadlessFontMetrics : IFontMetrics
{
    public static readonly HeadlessFontMetrics Instance = new();

    public float LineHeight(string role, float size) => size * 1.2f;

    public float Advance(string role, float size, char c)
    {
        if (c == '\n' || c == '\r') return 0f;
        return IsWide(c) ? size : size * 0.5f;
    }

    /// <summary>CJK ideographs, kana, Hangul and full-width forms.</summary>
    public static bool IsWide(char c) =>
        (c >= '\u1100' && c <= '\u115F') || (c >= '\u2E80' && c <= '\uA4CF') || (c >= '\uAC00' && c <= '\uD7A3') ||
        (c >= '\uF900' && c <= '\uFAFF') || (c >= '\uFE30' && c <= '\uFE4F') || (c >= '\uFF00' && c <= '\uFF60') ||
        (c >= '\uFFE0' && c <= '\uFFE6');
}
