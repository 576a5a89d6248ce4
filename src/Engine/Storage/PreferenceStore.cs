using System.Text;
using System.Text.Json;

namespace Shellbrook.Engine;

/// <summary>
/// Keyed integers, floats and strings kept in prefs.json in the data directory, as an object with
/// the three maps "ints", "floats" and "strings". A key lives in one map: setting it as another type
/// replaces it. Changes stay in memory until <see cref="Save"/>, which writes through
/// <see cref="AtomicFile"/>. Loading recovers from .bak and backups/ and says so in <see cref="loadReport"/>.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    readonly object gate = new();
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    readonly Log log;
    // Bumped on every change; Save writes only when it moved since the last good write.
    int version, savedVersion;

    /// <summary>The file behind the store; null for a store that lives only in memory.</summary>
    public string path { get; }
    public LoadReport loadReport { get; }
    /// <summary>The day used for dated backups (tests move it).</summary>
    public Func<DateTime> clock = () => DateTime.Now;

    /// <summary>A store that is never written to disk.</summary>
    public PreferenceStore() { loadReport = new LoadReport(); }

    public PreferenceStore(DataDirectory directory, Log log = null) : this(directory.persistentDataPath, log) { }

    /// <summary>Opens prefs.json in the folder, recovering from its copies when it can't be read.</summary>
    public PreferenceStore(string directory, Log log = null)
    {
        this.log = log;
        path = Path.Combine(Path.GetFullPath(directory), FileName);
        var text = AtomicFile.ReadWithRecovery(path, text => Parse(text, null), out var report);
        loadReport = report;
        if (text != null) Parse(text, this);
        foreach (var p in report.problems) log?.Warning($"preferences: {p}");
        foreach (var (original, kept) in report.quarantined) log?.Warning($"preferences: kept the unreadable {original} as {kept}");
        if (report.recovered) log?.Warning($"preferences: {report}");
    }

    public int GetInt(string key, int defaultValue = 0) { lock (gate) return ints.TryGetValue(key, out var v) ? v : defaultValue; }
    public float GetFloat(string key, float defaultValue = 0f) { lock (gate) return floats.TryGetValue(key, out var v) ? v : defaultValue; }
    public string GetString(string key, string defaultValue = "") { lock (gate) return strings.TryGetValue(key, out var v) ? v : defaultValue; }

    public void SetInt(string key, int value) { lock (gate) Put(ints, key, value); }
    public void SetFloat(string key, float value) { lock (gate) Put(floats, key, value); }
    public void SetString(string key, string value) { lock (gate) Put(strings, key, value ?? ""); }

    public bool HasKey(string key) { lock (gate) return key != null && (ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key)); }

    public void DeleteKey(string key)
    {
        if (key == null) return;
        lock (gate) if (ints.Remove(key) | floats.Remove(key) | strings.Remove(key)) version++;
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (ints.Count + floats.Count + strings.Count > 0) version++;
            ints.Clear(); floats.Clear(); strings.Clear();
        }
    }

    /// <summary>Writes the file when something changed; false (logged) when the disk refused.</summary>
    public bool Save()
    {
        string text;
        int writing;
        lock (gate)
        {
            if (path == null || version == savedVersion) return true;
            text = ToJson();
            writing = version;
        }
        try
        {
            AtomicFile.WriteAllText(path, text, clock());
            lock (gate) savedVersion = writing;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Error($"preferences: couldn't write {path}: {e.Message}");
            return false;
        }
    }

    void Put<T>(Dictionary<string, T> map, string key, T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (map.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value)) return;
        if (!ReferenceEquals(map, ints)) ints.Remove(key);
        if (!ReferenceEquals(map, floats)) floats.Remove(key);
        if (!ReferenceEquals(map, strings)) strings.Remove(key);
        map[key] = value;
        version++;
    }

    string ToJson()
    {
        var sb = new StringBuilder(256);
        sb.Append("{\n  \"ints\": {");
        Map(sb, ints, (b, v) => b.Append(v.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        sb.Append("},\n  \"floats\": {");
        Map(sb, floats, (b, v) => b.Append(float.IsFinite(v) ? v.ToString("R", System.Globalization.CultureInfo.InvariantCulture) : "0"));
        sb.Append("},\n  \"strings\": {");
        Map(sb, strings, (b, v) => b.Append(JsonRecord.Quote(v)));
        sb.Append("}\n}\n");
        return sb.ToString();
    }

    // Sorted keys keep the file stable from save to save.
    static void Map<T>(StringBuilder sb, Dictionary<string, T> map, Action<StringBuilder, T> write)
    {
        var keys = map.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        for (int i = 0; i < keys.Length; i++)
        {
            sb.Append(i == 0 ? "\n    " : ",\n    ").Append(JsonRecord.Quote(keys[i])).Append(": ");
            write(sb, map[keys[i]]);
        }
        if (keys.Length > 0) sb.Append("\n  ");
    }

    /// <summary>
    /// The string under the key in another copy of the file (its .bak or a dated one): false when the
    /// copy can't be read as a prefs file; true with null when it doesn't hold the key.
    /// </summary>
    public static bool TryReadStringFrom(string file, string key, out string value)
    {
        value = null;
        string text;
        try { text = SafeFile.ReadText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        var copy = new PreferenceStore();
        if (!Parse(text, copy)) return false;
        if (copy.strings.TryGetValue(key, out var v)) value = v;
        return true;
    }

    // True when the text is a prefs object; with a store given, fills it. Entries of the wrong type are skipped.
    static bool Parse(string text, PreferenceStore into)
    {
        if (string.IsNullOrWhiteSpace(text)) return false;
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return false;
            if (into == null) return true;
            if (root.TryGetProperty("ints", out var i) && i.ValueKind == JsonValueKind.Object)
                foreach (var p in i.EnumerateObject())
                    if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var v)) into.ints[p.Name] = v;
            if (root.TryGetProperty("floats", out var f) && f.ValueKind == JsonValueKind.Object)
                foreach (var p in f.EnumerateObject())
                    if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetDouble(out var v)) { into.ints.Remove(p.Name); into.floats[p.Name] = (float)v; }
            if (root.TryGetProperty("strings", out var s) && s.ValueKind == JsonValueKind.Object)
                foreach (var p in s.EnumerateObject())
                    if (p.Value.ValueKind == JsonValueKind.String) { into.ints.Remove(p.Name); into.floats.Remove(p.Name); into.strings[p.Name] = p.Value.GetString(); }
            return true;
        }
        catch (JsonException) { return false; }
    }
}
