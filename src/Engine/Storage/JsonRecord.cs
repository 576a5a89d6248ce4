using System.Text;

namespace Shellbrook.Engine;

/// <summary>
/// JSON for plain records, used for saves and for content files.
/// Keys are field names in declaration order (base class first): public fields and fields marked
/// [SerializeField]; [NonSerialized], readonly fields and properties are left out. Enumerations are
/// written as integers, nested records as objects, arrays and List&lt;T&gt; as arrays, Vector2 as
/// {"x","y"}, sprites and clips by name. Dictionaries, scene objects and components are skipped.
/// Reading keeps the target's value for every key that is missing, null or of the wrong type, and
/// ignores keys it does not know.
/// </summary>
public static partial class JsonRecord
{
    /// <summary>Turns a sprite name from a file into the game's sprite; unset, sprite fields keep their value.</summary>
    public static Func<string, Sprite> SpriteResolver { get => EngineContext.Current.spriteResolver; set => EngineContext.Current.spriteResolver = value; }
    /// <summary>Turns a clip name from a file into the game's clip; unset, clip fields keep their value.</summary>
    public static Func<string, AudioClip> AudioClipResolver { get => EngineContext.Current.audioClipResolver; set => EngineContext.Current.audioClipResolver = value; }

    public static string ToJson(object value, bool pretty = false)
    {
        if (value == null) return "null";
        var w = new Writer(pretty);
        w.Value(RecordModel.For(value.GetType()), value, 0);
        return w.ToString();
    }

    /// <summary>A new <typeparamref name="T"/> read from the text; default for the JSON literal null.</summary>
    public static T FromJson<T>(string json) => (T)FromJson(json, typeof(T));

    public static object FromJson(string json, Type type)
    {
        var model = RecordModel.For(type);
        if (model.kind == RecordModel.Kind.Skip) throw new JsonRecordException($"{type.Name} can't be read from JSON");
        return Reader.ReadRoot(json, model, null, type.Name);
    }

    /// <summary>
    /// Reads like <see cref="FromJson{T}"/> and also checks the text against the record's shape: each
    /// key missing, or holding a value of another type, is one line in <paramref name="problems"/>.
    /// Unknown keys are no problem. A stored copy with problems is not to be trusted.
    /// </summary>
    public static T FromJsonChecked<T>(string json, List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        var model = RecordModel.For(typeof(T));
        if (model.kind == RecordModel.Kind.Skip) throw new JsonRecordException($"{typeof(T).Name} can't be read from JSON");
        return (T)Reader.ReadRoot(json, model, null, typeof(T).Name, problems);
    }

    /// <summary>Overwrites the target's fields with the values the text holds; other fields stay.</summary>
    public static void FromJsonOverwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var model = RecordModel.For(target.GetType());
        if (model.kind != RecordModel.Kind.Record) throw new JsonRecordException($"{target.GetType().Name} is not a record");
        Reader.ReadRoot(json, model, target, target.GetType().Name);
    }

    /// <summary>The string as a JSON string literal, quotes included.</summary>
    public static string Quote(string s)
    {
        var sb = new StringBuilder(s.Length + 2);
        Writer.AppendQuoted(sb, s);
        return sb.ToString();
    }
}
