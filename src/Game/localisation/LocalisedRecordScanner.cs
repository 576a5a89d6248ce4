using System.Text;
using System.Text.Json;

namespace Shellbrook.Game;

/// <summary>
/// Finds the localised records (objects whose keys are all language columns, one of them "EN") in a
/// content file's text, with where each column's value stands, so a translation can be written into
/// the file without touching anything else in it.
/// </summary>
public static class LocalisedRecordScanner
{
    public static readonly string[] Columns = { "ID", "EN", "SP", "FR", "ptBR", "RU", "CNSimplified", "CNTaiwan", "JPN", "GER", "ITA", "KOR", "THAI", "MY" };

    public sealed class Found
    {
        /// <summary>The key the record stands under in its parent ("name", "sentences", ...), null inside an array of records.</summary>
        public string key;
        public readonly StringT record = new();
        /// <summary>Byte spans of the values present, by column.</summary>
        public readonly Dictionary<string, (int start, int end)> values = new();
        /// <summary>The closing brace, where missing columns are added.</summary>
        public int close;
    }

    sealed class Frame
    {
        public bool onlyStrings = true;
        public string key;
        public readonly Found found = new();
    }

    /// <summary>Every record in file order; throws <see cref="JsonException"/> on malformed text.</summary>
    public static List<Found> Scan(byte[] utf8)
    {
        var list = new List<Found>();
        var stack = new Stack<Frame>();
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        string property = null, parentKey = null;
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.StartObject:
                    if (stack.Count > 0) stack.Peek().onlyStrings = false;
                    stack.Push(new Frame { key = property ?? parentKey });
                    property = null;
                    break;
                case JsonTokenType.StartArray:
                    if (stack.Count > 0) stack.Peek().onlyStrings = false;
                    parentKey = property;
                    property = null;
                    break;
                case JsonTokenType.EndArray:
                    parentKey = null;
                    break;
                case JsonTokenType.PropertyName:
                    property = reader.GetString();
                    break;
                case JsonTokenType.String when stack.Count > 0 && property != null:
                    var frame = stack.Peek();
                    if (Array.IndexOf(Columns, property) < 0) frame.onlyStrings = false;
                    else
                    {
                        int start = (int)reader.TokenStartIndex;
                        frame.found.values[property] = (start, (int)reader.BytesConsumed);
                        Set(frame.found.record, property, reader.GetString());
                    }
                    property = null;
                    break;
                case JsonTokenType.EndObject:
                    var done = stack.Pop();
                    if (done.onlyStrings && done.found.values.ContainsKey("EN"))
                    {
                        done.found.key = done.key;
                        done.found.close = (int)reader.TokenStartIndex;
                        list.Add(done.found);
                    }
                    property = null;
                    break;
                default:
                    if (stack.Count > 0 && property != null) stack.Peek().onlyStrings = false;
                    property = null;
                    break;
            }
        }
        return list;
    }

    /// <summary>The file's text with the records' columns written as they are now in <paramref name="changed"/>.</summary>
    public static byte[] Rewrite(byte[] utf8, IEnumerable<Found> changed)
    {
        var edits = new List<(int start, int end, string text)>();
        foreach (var f in changed)
            foreach (var column in Columns)
            {
                string value = Get(f.record, column);
                if (f.values.TryGetValue(column, out var span)) edits.Add((span.start, span.end, Engine.JsonRecord.Quote(value)));
                else if (value.Length > 0) edits.Add((f.close, f.close, $", \"{column}\": {Engine.JsonRecord.Quote(value)}"));
            }
        // Insertions at one closing brace keep their column order.
        edits.Sort((a, b) => a.start != b.start ? a.start.CompareTo(b.start) : 0);
        var output = new List<byte>(utf8.Length + 256);
        int at = 0;
        foreach (var (start, end, text) in edits)
        {
            int from = start;
            // A column added to a record with no space before its brace, or one written on several lines.
            for (int i = at; i < from; i++) output.Add(utf8[i]);
            if (start == end && text.StartsWith(",")) TrimTrailingSpace(output);
            output.AddRange(Encoding.UTF8.GetBytes(text));
            at = end;
        }
        for (int i = at; i < utf8.Length; i++) output.Add(utf8[i]);
        return output.ToArray();
    }

    static void TrimTrailingSpace(List<byte> output)
    {
        int keep = output.Count;
        while (keep > 0 && output[keep - 1] is (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t') keep--;
        if (keep < output.Count) output.RemoveRange(keep, output.Count - keep);
    }

    public static string Get(StringT s, string column) => column switch
    {
        "ID" => s.ID, "EN" => s.EN, "SP" => s.SP, "FR" => s.FR, "ptBR" => s.ptBR, "RU" => s.RU,
        "CNSimplified" => s.CNSimplified, "CNTaiwan" => s.CNTaiwan, "JPN" => s.JPN, "GER" => s.GER,
        "ITA" => s.ITA, "KOR" => s.KOR, "THAI" => s.THAI, "MY" => s.MY, _ => "",
    } ?? "";

    static void Set(StringT s, string column, string value)
    {
        value ??= "";
        switch (column)
        {
            case "ID": s.ID = value; break;
            case "EN": s.EN = value; break;
            case "SP": s.SP = value; break;
            case "FR": s.FR = value; break;
            case "ptBR": s.ptBR = value; break;
            case "RU": s.RU = value; break;
            case "CNSimplified": s.CNSimplified = value; break;
            case "CNTaiwan": s.CNTaiwan = value; break;
            case "JPN": s.JPN = value; break;
            case "GER": s.GER = value; break;
            case "ITA": s.ITA = value; break;
            case "KOR": s.KOR = value; break;
            case "THAI": s.THAI = value; break;
            case "MY": s.MY = value; break;
        }
    }
}
