using System.Globalization;
using System.Text;

namespace Shellbrook.Game;

// Text clean-up.
public static partial class QuillTools
{
    public static string StripPunctuation(string value) => Keep(value, c => !char.IsPunctuation(c));

    public static string StripWhitespace(string value) => Keep(value, c => !char.IsWhiteSpace(c));

    public static string StripCharacter(string value, char c) => Keep(value, x => x != c);

    public static string StripCharacters(string value, IEnumerable<char> chars)
    {
        foreach (var c in chars ?? Array.Empty<char>()) value = StripCharacter(value, c);
        return value;
    }

    /// <summary>Drops the last characters; asking for more than there are leaves an empty text.</summary>
    public static string StripBack(string value, int delete)
    {
        if (value == null) return null;
        int keep = Math.Clamp(value.Length - delete, 0, value.Length);
        return value.Substring(0, keep);
    }

    /// <summary>
    /// "tile_3" becomes "tile_4" and "rock_b_3" "rock_b_4" (the pieces before the number are kept);
    /// a text without "_" or whose last piece is not a number comes back as it was. The number
    /// argument is not used: the step is always one.
    /// </summary>
    public static string AddNumberToString(string value, int number)
    {
        if (value == null) return null;
        int cut = value.LastIndexOf('_');
        if (cut < 0) return value;
        if (!int.TryParse(value.AsSpan(cut + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n == int.MaxValue) return value;
        return value.Substring(0, cut) + "_" + (n + 1).ToString(CultureInfo.InvariantCulture);
    }

    public static bool ValidateText(string text)
        => text != null && text.Length == 1 && Array.IndexOf(letters, text.ToUpperInvariant()) >= 0;

    public static string SlugKey(string s) => s == null ? null : Keep(s.ToLowerInvariant(), c => c != ' ' && c != '\n' && c != '.');

    static string Keep(string value, Func<char, bool> keep)
    {
        if (value == null) return null;
        var sb = new StringBuilder(value.Length);
        foreach (var c in value) if (keep(c)) sb.Append(c);
        return sb.ToString();
    }
}
