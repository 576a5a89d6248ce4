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
        /// <summary>Where the object holding the record starts: records of one item or one dialogue share it.</summary>
        public int owner = -1;
        /// <summary>The "type" of the nearest enclosing object that names one (an area object's component), else null.</summary>
        public string component;
    }

    sealed class Frame
    {
        public bool onlyStrings = true;
        public string key, type;
        public int start, owner = -1;
        public readonly Found found = new();
    }

    /// <summary>Every record in file order; throws <see cref="JsonException"/> on malformed text.</summary>
    public static List<Found> Scan(byte[] utf8)
    {
        var list = new List<Found>();
        var stack = new Stack<Frame>();
        var typed = new List<(int start, int end, string type)>();
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        string property = null, parentKey = null;
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.StartObject:
                    if (stack.Count > 0) stack.Peek().onlyStrings = false;
                    stack.Push(new Frame { key = property ?? parentKey, start = (int)reader.TokenStartIndex, owner = stack.Count > 0 ? stack.Peek().start : -1 });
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
                    if (property == "type") frame.type = reader.GetString();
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
                    if (done.type != null) typed.Add((done.start, (int)reader.TokenStartIndex, done.type));
                    if (done.onlyStrings && done.found.values.ContainsKey("EN"))
                    {
                        done.found.key = done.key;
                        done.found.close = (int)reader.TokenStartIndex;
                        done.found.owner = done.owner;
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
        // Objects close inner first, so the first span around a record is the nearest.
        foreach (var f in list)
            foreach (var (start, end, type) in typed)
                if (start < f.close && f.close < end) { f.component = type; break; }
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
                else if (value.Length > 0) edits.Add((AfterLastValue(f), AfterLastValue(f), $", \"{column}\": {Engine.JsonRecord.Quote(value)}"));
            }
        // A stable sort: columns added at one place keep their order.
        edits = edits.OrderBy(e => e.start).ToList();
        var output = new List<byte>(utf8.Length + 256);
        int at = 0;
        foreach (var (start, end, text) in edits)
        {
            for (int i = at; i < start; i++) output.Add(utf8[i]);
            output.AddRange(Encoding.UTF8.GetBytes(text));
            at = end;
        }
        for (int i = at; i < utf8.Length; i++) output.Add(utf8[i]);
        return output.ToArray();
    }

    // Added columns follow the record's last value, so a record written on several lines keeps its layout.
    static int AfterLastValue(Found f) => f.values.Values.Max(v => v.end);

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
