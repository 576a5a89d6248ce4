/*
 * Turns a JSON manifest into two dictionaries keyed by exact, case-sensitive name and answers
 * lookups from them. LoadFile reads the text and hands it to Load, which passes each entry to
 * ReadSprite or ReadAnimation and stores what comes back. Animations are stored with frame names
 * only; GetAnimation turns those into sprites through GetSprite on first request and keeps the
 * result on the animation, so the sprites must be in place before that request. Problems go to the
 * given log, else the current runtime's log, else standard error.
 */
using System.Numerics;
using System.Text.Json;

namespace Shellbrook.Engine;

/// <summary>
/// Sprites and animations by name, read from the atlas manifest:
/// {"sprites":[{"name","atlas","x","y","w","h","pivotX","pivotY","border":[l,b,r,t]}],
///  "animations":[{"name","frames":[...],"frameTime","loop"}]}.
/// A name that is not there yields the shared 16 x 16 placeholder and one log line.
/// </summary>
public sealed class SpriteAtlas
{
    /// <summary>Drawn for every missing sprite; its atlas "missing" tells the host to paint a placeholder.</summary>
    public static readonly Sprite Missing = new("missing", "missing", 0, 0, 16, 16, new Vector2(0.5f, 0.5f));

    /// <summary>The game's atlas (per runtime), used by tile maps that were not given one.</summary>
    public static SpriteAtlas Default { get => EngineContext.Current.defaultAtlas; set => EngineContext.Current.defaultAtlas = value; }

    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    readonly Dictionary<string, SpriteAnimation> animations = new(StringComparer.Ordinal);
    /// <summary>
    /// Missing names already warned about, so a sprite requested again and again logs only once per
    /// atlas.
    /// </summary>
    readonly HashSet<string> reported = new(StringComparer.Ordinal);
    readonly Log log;

    public SpriteAtlas(Log log = null) => this.log = log;

    public int spriteCount => sprites.Count;
    public int animationCount => animations.Count;
    public IEnumerable<string> SpriteNames => sprites.Keys;
    public IEnumerable<string> AnimationNames => animations.Keys;

    public static SpriteAtlas LoadFile(string path, Log log = null)
    {
        string text;
        // A failed read ends in an error line and an empty atlas, so the caller still has an
        // object whose lookups give placeholders. On success the path goes on to Load as the
        // source named in its messages.
        try { text = SafeFile.ReadText(path, 16 << 20, followLinks: true); }
        catch (Exception e)
        {
            Report(log, $"Sprite manifest '{path}' couldn't be read: {e.Message}");
            return new SpriteAtlas(log);
        }
        return Load(text, log, path);
    }

    /// <summary>Reads a manifest; malformed text gives an empty atlas and an error line, bad entries are skipped with one line each.</summary>
    public static SpriteAtlas Load(string json, Log log = null, string source = "sprite manifest")
    {
        var atlas = new SpriteAtlas(log);
        JsonDocument doc;
        // Without the fallback, null would raise ArgumentNullException, which the JsonException
        // handler below doesn't catch.
        try { doc = JsonDocument.Parse(json ?? "", new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }); }
        catch (JsonException e)
        {
            Report(log, $"The {source} is not valid JSON ({e.Message}); no sprites were loaded.");
            return atlas;
        }
        // Elements read from the document are unusable once it is disposed, so both readers copy
        // strings and numbers out within this block.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Report(log, $"The {source} should be an object with \"sprites\" and \"animations\"; no sprites were loaded.");
                return atlas;
            }
            // A missing list, or one that isn't an array, counts as empty and logs nothing.
            if (root.TryGetProperty("sprites", out var list) && list.ValueKind == JsonValueKind.Array)
            {
                // Counts skipped entries too, so the number in a message is the zero-based
                // position in the manifest.
                int i = 0;
                foreach (var e in list.EnumerateArray())
                {
                    var s = ReadSprite(e, out var problem);
                    if (s == null) Report(log, $"The {source}: sprite #{i} skipped: {problem}.");
                    else if (!atlas.sprites.TryAdd(s.name, s)) Report(log, $"The {source}: sprite '{s.name}' is listed twice; the first is kept.");
                    i++;
                }
            }
            if (root.TryGetProperty("animations", out var anims) && anims.ValueKind == JsonValueKind.Array)
            {
                int i = 0;
                foreach (var e in anims.EnumerateArray())
                {
                    var a = ReadAnimation(e, out var problem);
                    // AddAnimation overwrites, so of two animations with one name the last stays,
                    // whereas for sprites the first does.
                    if (a == null) Report(log, $"The {source}: animation #{i} skipped: {problem}.");
                    else atlas.AddAnimation(a);
                    i++;
                }
            }
        }
        return atlas;
    }

    /// <summary>
    /// Returns either a sprite with a null problem or null with the reason, which Load puts in its
    /// message.
    /// </summary>
    static Sprite ReadSprite(JsonElement e, out string problem)
    {
        problem = null;
        if (e.ValueKind != JsonValueKind.Object) { problem = "not an object"; return null; }
        var name = Str(e, "name");
        if (string.IsNullOrEmpty(name)) { problem = "no name"; return null; }
        var atlasName = Str(e, "atlas");
        if (string.IsNullOrEmpty(atlasName)) { problem = $"'{name}' names no atlas image"; return null; }
        // A missing key, a fraction such as 1.5 or a number beyond the int range fails in Int; x =
        // 0 passes but w = 0 doesn't.
        if (!Int(e, "x", out int x) || !Int(e, "y", out int y) || !Int(e, "w", out int w) || !Int(e, "h", out int h) || w <= 0 || h <= 0 || x < 0 || y < 0)
        {
            problem = $"'{name}' needs whole x, y >= 0 and w, h > 0";
            return null;
        }
        var pivot = new Vector2(Num(e, "pivotX", 0.5f), Num(e, "pivotY", 0.5f));
        var border = Vector4.Zero;
        // Any length but four leaves the border at zero, and the check keeps the index within the
        // four slots. An element that isn't a number counts as 0: [2,"a",2,2] becomes (2, 0, 2,
        // 2).
        if (e.TryGetProperty("border", out var b) && b.ValueKind == JsonValueKind.Array && b.GetArrayLength() == 4)
        {
            Span<float> v = stackalloc float[4];
            int k = 0;
            foreach (var n in b.EnumerateArray()) v[k++] = n.ValueKind == JsonValueKind.Number ? n.GetSingle() : 0f;
            border = new Vector4(v[0], v[1], v[2], v[3]);
        }
        // The scale isn't read from the manifest, so the default of 16 pixels per unit applies: w
        // = 32 is 2 units wide.
        return new Sprite(name, atlasName, x, y, w, h, pivot, border);
    }

    static SpriteAnimation ReadAnimation(JsonElement e, out string problem)
    {
        problem = null;
        if (e.ValueKind != JsonValueKind.Object) { problem = "not an object"; return null; }
        var name = Str(e, "name");
        if (string.IsNullOrEmpty(name)) { problem = "no name"; return null; }
        if (!e.TryGetProperty("frames", out var fr) || fr.ValueKind != JsonValueKind.Array || fr.GetArrayLength() == 0) { problem = $"'{name}' has no frames"; return null; }
        var frames = new List<string>();
        // Entries that aren't strings are dropped: ["a",5,"b"] gives two frames. If none is a
        // string the animation has no frames, and its FrameAt returns -1.
        foreach (var f in fr.EnumerateArray()) if (f.ValueKind == JsonValueKind.String) frames.Add(f.GetString());
        float frameTime = Num(e, "frameTime", 0.1f);
        // Only a literal false stops the looping; a missing key, null or 0 loops.
        bool loop = !e.TryGetProperty("loop", out var l) || l.ValueKind != JsonValueKind.False;
        return new SpriteAnimation(name, frames.ToArray(), frameTime, loop);
    }

    /// <summary>
    /// TryGetProperty throws on anything but an object, so callers of these three helpers check the
    /// element's kind first.
    /// </summary>
    static string Str(JsonElement e, string key) => e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
    static float Num(JsonElement e, string key, float fallback) => e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : fallback;
    static bool Int(JsonElement e, string key, out int value)
    {
        value = 0;
        return e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out value);
    }

    static void Report(Log log, string text)
    {
        var target = log ?? Runtime.Current?.log;
        if (target != null) target.Error(text);
        else Console.Error.WriteLine("error: " + text);
    }

    /// <summary>
    /// Replaces a sprite of the same name, but animations already resolved keep the sprites they
    /// hold.
    /// </summary>
    public void Add(Sprite sprite) => sprites[sprite.name] = sprite;

    public void AddAnimation(SpriteAnimation animation)
    {
        animations[animation.name] = animation;
        // Forgets frames resolved earlier, perhaps by another atlas, so the next GetAnimation
        // looks them up here.
        animation.frameSprites = null;
    }

    /// <summary>
    /// Logs nothing, which lets TileMapLayer test for a sprite before trying the name as an
    /// animation.
    /// </summary>
    public bool HasSprite(string name) => name != null && sprites.ContainsKey(name);
    public bool TryGetSprite(string name, out Sprite sprite) { sprite = null; return name != null && sprites.TryGetValue(name, out sprite); }

    /// <summary>The sprite of that name; the placeholder (logged once per name) when there is none; null for no name.</summary>
    public Sprite GetSprite(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (sprites.TryGetValue(name, out var s)) return s;
        // The set is changed during lookups, so the lock keeps simultaneous callers from
        // corrupting it or warning twice.
        lock (reported)
            if (reported.Add(name)) Warn($"Sprite '{name}' is not in the atlas; a placeholder is drawn.");
        return Missing;
    }

    /// <summary>The animation of that name with its frames resolved, or null.</summary>
    public SpriteAnimation GetAnimation(string name)
    {
        // An unknown name isn't logged here; TileMapLayer then falls back to GetSprite, which does
        // that.
        if (name == null || !animations.TryGetValue(name, out var a)) return null;
        if (a.frameSprites == null)
        {
            var resolved = new Sprite[a.frames.Length];
            // GetSprite returns null for an empty frame name, so the fallback keeps the array free
            // of nulls. The array is published only once filled.
            for (int i = 0; i < resolved.Length; i++) resolved[i] = GetSprite(a.frames[i]) ?? Missing;
            a.frameSprites = resolved;
        }
        return a;
    }

    public bool HasAnimation(string name) => name != null && animations.ContainsKey(name);

    void Warn(string text)
    {
        var target = log ?? Runtime.Current?.log;
        if (target != null) target.Warning(text);
        else Console.Error.WriteLine("warning: " + text);
    }
}
