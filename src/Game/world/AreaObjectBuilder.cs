using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Builds the placed objects of an area file: name, tag, layer, position, sprite or looping animation,
/// collider, components with their fields, children. A component type that doesn't exist, or a field
/// that can't be read, is logged with the file and the object and left out; the rest of the area stands.
/// </summary>
sealed class AreaObjectBuilder
{
    const string LitLamp = "prop_lamp_lit";
    const string LampGlow = "prop_lamp_glow";
    public const string GlowName = "Glow";
    /// <summary>The head of a street lamp above its feet, in units; a file may give a lamp its own ("glowHeight").</summary>
    const float GlowHeight = 1.5f;

    readonly Scene scene;
    readonly string file;
    readonly SpriteAtlas atlas;
    readonly Log log;
    static readonly Dictionary<string, AnimatorController> loops = new();

    public AreaObjectBuilder(Scene scene, string file, SpriteAtlas atlas, Log log)
    {
        this.scene = scene;
        this.file = file;
        this.atlas = atlas;
        this.log = log;
    }

    public GameObject Build(JsonElement o, Transform parent)
    {
        string name = AreaFile.Str(o, "name") ?? "Object";
        var go = scene.CreateObject(name, parent);
        string tag = AreaFile.Str(o, "tag");
        if (!string.IsNullOrEmpty(tag)) go.tag = tag;
        int layer = AreaFile.Int(o, "layer", 0);
        if (layer is >= 0 and <= 31) go.layer = layer;
        else log.Error($"Area file {file}: object '{name}' has layer {layer}, which is not 0-31; it stays on layer 0.");
        go.transform.localPosition = AreaFile.Vec(o, "position", Vector2.Zero);

        string sprite = AreaFile.Str(o, "sprite");
        bool lamp = go.CompareTag(SceneController.LightTag);
        if (lamp && sprite == null) sprite = LitLamp;
        string animation = AreaFile.Str(o, "animation");
        if (sprite != null || animation != null) AddLook(go, o, sprite, animation);
        if (lamp)
        {
            // A lit lamp shines at night instead of taking the night's tint.
            if (go.GetComponent<SpriteRenderer>() is { } head) head.material = null;
            AddGlow(go, AreaFile.Float(o, "glowHeight", GlowHeight));
        }

        if (o.TryGetProperty("collider", out var collider) && collider.ValueKind == JsonValueKind.Object) AddCollider(go, collider, name);
        if (o.TryGetProperty("components", out var components) && components.ValueKind == JsonValueKind.Array)
            foreach (var c in components.EnumerateArray()) AddComponent(go, c, name);
        // A walking figure steers its animator by its facing, so its looping look declares those parameters.
        if (animation != null && go.GetComponent<Characters>() != null && go.GetComponent<Animator>() is { } walker)
            walker.controller = LoopOf(animation, walking: true);
        if (o.TryGetProperty("children", out var children) && children.ValueKind == JsonValueKind.Array)
            foreach (var child in children.EnumerateArray())
                if (child.ValueKind == JsonValueKind.Object) Build(child, go.transform);

        if (!AreaFile.Bool(o, "active", true)) go.SetActive(false);
        return go;
    }

    void AddLook(GameObject go, JsonElement o, string sprite, string animation)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sortingLayerName = AreaFile.Str(o, "sortingLayer") ?? SortingLayers.Default;
        r.sortingOrder = AreaFile.Int(o, "order", 0);
        r.flipX = AreaFile.Bool(o, "flipX", false);
        r.sprite = sprite != null ? atlas.GetSprite(sprite) : null;
        if (animation == null) return;
        if (!atlas.HasAnimation(animation))
        {
            log.Warning($"Area file {file}: object '{go.name}' names the animation '{animation}', which is not in the atlas.");
            return;
        }
        r.sprite ??= atlas.GetAnimation(animation).SpriteAt(0f);
        go.AddComponent(new Animator { controller = LoopOf(animation) });
    }

    // One shared controller per animation: every water tile or lamp of that kind plays the same clip.
    static AnimatorController LoopOf(string animation, bool walking = false)
    {
        lock (loops)
        {
            string key = walking ? animation + "#walking" : animation;
            if (loops.TryGetValue(key, out var c)) return c;
            c = AnimatorController.ForSpriteAnimation(animation);
            if (walking)
            {
                c.AddParameter("PlayerMoving", AnimatorParameterType.Bool);
                c.AddParameter("MoveX", AnimatorParameterType.Float);
                c.AddParameter("MoveY", AnimatorParameterType.Float);
            }
            return loops[key] = c;
        }
    }

    // The soft light around a lit lamp; untinted so it reads at night.
    void AddGlow(GameObject lamp, float height)
    {
        var glow = scene.CreateObject(GlowName, lamp.transform);
        glow.transform.localPosition = new Vector2(0f, height);
        var r = glow.AddComponent<SpriteRenderer>();
        r.sprite = atlas.HasSprite(LampGlow) ? atlas.GetSprite(LampGlow) : null;
        r.material = null;
        r.color = new Color(1f, 0.9f, 0.6f, 0.75f);
        r.sortingLayerName = "Effects";
    }

    void AddCollider(GameObject go, JsonElement c, string objectName)
    {
        string type = AreaFile.Str(c, "type") ?? "box";
        Collider2D collider;
        if (type == "circle") collider = go.AddComponent(new CircleCollider2D { radius = AreaFile.Float(c, "radius", 0.5f) });
        else if (type == "box") collider = go.AddComponent(new BoxCollider2D { size = AreaFile.Vec(c, "size", Vector2.One) });
        else
        {
            log.Error($"Area file {file}: object '{objectName}' has a collider of unknown type '{type}'; it has none.");
            return;
        }
        collider.offset = AreaFile.Vec(c, "offset", Vector2.Zero);
        collider.isTrigger = AreaFile.Bool(c, "trigger", false);
    }

    void AddComponent(GameObject go, JsonElement c, string objectName)
    {
        string typeName = c.ValueKind == JsonValueKind.Object ? AreaFile.Str(c, "type") : null;
        var type = ResolveType(typeName);
        if (type == null)
        {
            log.Error($"Area file {file}: object '{objectName}' has a component of unknown type '{typeName}'; it is left out.");
            return;
        }
        Component instance;
        try { instance = (Component)Activator.CreateInstance(type); }
        catch (Exception e) when (e is MissingMethodException or TargetInvocationException or MemberAccessException)
        {
            log.Error($"Area file {file}: object '{objectName}': a '{typeName}' can't be made ({e.Message}); it is left out.");
            return;
        }
        if (c.TryGetProperty("fields", out var fields) && fields.ValueKind == JsonValueKind.Object)
            ReadFields(instance, fields, $"Area file {file}: object '{objectName}', {typeName}", log);
        go.AddComponent(instance);
    }

    /// <summary>A component class by name, from the game first and then the engine.</summary>
    public static Type ResolveType(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        var type = typeof(GameManager).Assembly.GetType("Shellbrook.Game." + name) ?? typeof(Component).Assembly.GetType("Shellbrook.Engine." + name);
        if (type == null || type.IsAbstract || !typeof(Component).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type)) return null;
        return type;
    }

    /// <summary>
    /// Reads each key into the field of that name with the record serialiser; keys that name no
    /// field, and values of the wrong shape, are logged and skipped.
    /// </summary>
    public static void ReadFields(object target, JsonElement fields, string where, Log log)
    {
        foreach (var p in fields.EnumerateObject())
        {
            var field = FindField(target.GetType(), p.Name);
            if (field == null)
            {
                log.Warning($"{where}: no field '{p.Name}'; it is ignored.");
                continue;
            }
            if (p.Value.ValueKind == JsonValueKind.Null) continue;
            try { field.SetValue(target, JsonRecord.FromJson(p.Value.GetRawText(), field.FieldType)); }
            catch (JsonRecordException e) { log.Error($"{where}: field '{p.Name}' can't be read: {e.Message}"); }
        }
    }

    static FieldInfo FindField(Type t, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (; t != null && t != typeof(Component); t = t.BaseType)
        {
            var f = t.GetField(name, flags);
            if (f == null) continue;
            bool visible = f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute), false);
            if (!visible || f.IsInitOnly || f.IsLiteral || f.IsDefined(typeof(NonSerializedAttribute), false)) return null;
            return f;
        }
        return null;
    }
}
