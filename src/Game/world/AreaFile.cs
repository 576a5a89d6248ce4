/*
 * Turns the JSON text of one area into an object that AreaLoader builds a scene from. Parse drives
 * it all: it reads the name, origin, legend, layers and collision grids, then lets CheckSizes
 * derive width and height, and copies the placed objects last. Broken structure, such as a layer
 * that is not an object, throws, while a simple value that is missing or of the wrong type falls
 * back to a default. AreaLoader.Read catches the exception and logs its message, and the tile
 * building indexes rows by width and height without checking again.
 */
using System.Numerics;
using System.Text.Json;

namespace Shellbrook.Game;

/// <summary>
/// One area file read and checked: the tile grid (rows top first), the collision grids and the placed
/// objects (kept as JSON until the scene is built). Reading throws <see cref="AreaFileException"/>
/// with a message that says what is wrong and where.
/// </summary>
public sealed class AreaFile
{
    public sealed class Layer
    {
        public string name;
        public string sortingLayer = "Background";
        public int order;
        /// <summary>
        /// AreaLoader.BuildTiles flips these: with three rows, rows[0] lands at y = 2 and rows[2]
        /// at y = 0.
        /// </summary>
        public string[] rows;
    }

    public string name;
    public Vector2 origin;
    /// <summary>
    /// Set only by CheckSizes; both stay 0 when the file has no grid, and AreaLoader then adds no
    /// default view room.
    /// </summary>
    public int width, height;
    public readonly Dictionary<char, string> legend = new();
    public readonly List<Layer> layers = new();
    public string[] collision;
    public int collisionLayer = Layers.Ground;
    public string[] upperCollision;
    public int upperCollisionLayer = Layers.Upper;
    public readonly List<JsonElement> objects = new();

    static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static AreaFile Parse(string json, string fallbackName)
    {
        JsonDocument doc;
        // A null text becomes an empty one, so it fails as a JsonException and is reported like
        // other bad JSON. LineNumber counts from zero, hence the + 1.
        try { doc = JsonDocument.Parse(json ?? "", Options); }
        catch (JsonException e) { throw new AreaFileException($"not valid JSON (line {e.LineNumber + 1}): {e.Message}"); }
        using (doc)
        {
            var root = doc.RootElement;
            // TryGetProperty throws InvalidOperationException on anything but an object, and
            // AreaLoader.Read doesn't catch that, so the kind is checked before any lookup.
            if (root.ValueKind != JsonValueKind.Object) throw new AreaFileException("the file should hold one object");
            var area = new AreaFile { name = Str(root, "name") ?? fallbackName };
            area.origin = Vec(root, "origin", Vector2.Zero);
            ReadLegend(root, area);
            ReadLayers(root, area);
            area.collision = Rows(root, "collision", "collision");
            area.collisionLayer = Int(root, "collisionLayer", Layers.Ground);
            if (root.TryGetProperty("upper", out var upper) && upper.ValueKind == JsonValueKind.Object)
            {
                area.upperCollision = Rows(upper, "collision", "upper collision");
                area.upperCollisionLayer = Int(upper, "collisionLayer", Layers.Upper);
            }
            // Has to follow the reading of the layers and both collision grids, since it compares
            // them all.
            area.CheckSizes();
            if (root.TryGetProperty("objects", out var objects))
            {
                if (objects.ValueKind != JsonValueKind.Array) throw new AreaFileException("\"objects\" should be a list");
                foreach (var o in objects.EnumerateArray())
                {
                    if (o.ValueKind != JsonValueKind.Object) throw new AreaFileException($"object #{area.objects.Count} is not an object");
                    // The clone outlives the document, which is disposed on leaving the using
                    // block; a plain element would be unusable by the time the scene is built.
                    area.objects.Add(o.Clone());
                }
            }
            return area;
        }
    }

    /// <summary>The sprite or animation a grid character stands for; null for empty or unknown.</summary>
    public string TileName(char c) => legend.TryGetValue(c, out var n) ? n : null;

    static void ReadLegend(JsonElement root, AreaFile area)
    {
        if (!root.TryGetProperty("legend", out var legend)) return;
        if (legend.ValueKind != JsonValueKind.Object) throw new AreaFileException("\"legend\" should be an object of characters");
        foreach (var p in legend.EnumerateObject())
        {
            if (p.Name.Length != 1) throw new AreaFileException($"legend key \"{p.Name}\" should be one character");
            // A value that isn't text is stored as null, so the character counts as known and its
            // cell stays empty without being reported. A repeated key overwrites the earlier one.
            area.legend[p.Name[0]] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : null;
        }
    }

    static void ReadLayers(JsonElement root, AreaFile area)
    {
        if (!root.TryGetProperty("layers", out var layers)) return;
        if (layers.ValueKind != JsonValueKind.Array) throw new AreaFileException("\"layers\" should be a list");
        int i = 0;
        foreach (var l in layers.EnumerateArray())
        {
            if (l.ValueKind != JsonValueKind.Object) throw new AreaFileException($"layer #{i} is not an object");
            string name = Str(l, "name") ?? $"layer{i}";
            // A layer without rows gets an empty grid, not null, so it still takes part in the
            // size check: beside a layer with rows it makes the file fail.
            area.layers.Add(new Layer
            {
                name = name,
                sortingLayer = Str(l, "sortingLayer") ?? "Background",
                order = Int(l, "order", 0),
                rows = Rows(l, "rows", $"layer \"{name}\"") ?? Array.Empty<string>(),
            });
            i++;
        }
    }

    // Every grid has the same size: as many rows as the first layer, each as long as its first row.
    void CheckSizes()
    {
        var grids = new List<(string what, string[] rows)>();
        foreach (var l in layers) grids.Add(($"layer \"{l.name}\"", l.rows));
        if (collision != null) grids.Add(("collision", collision));
        if (upperCollision != null) grids.Add(("upper collision", upperCollision));
        if (grids.Count == 0) return;
        // The first grid sets the size, or the collision grid when there are no layers. If it is
        // "##." over "...", height is 2 and width 3, and a collision grid of "###" over "##" fails
        // with "collision row 2 is 2 long, expected 3".
        height = grids[0].rows.Length;
        width = height > 0 ? grids[0].rows[0].Length : 0;
        foreach (var (what, rows) in grids)
        {
            if (rows.Length != height) throw new AreaFileException($"{what} has {rows.Length} rows, expected {height}");
            for (int r = 0; r < rows.Length; r++)
                if (rows[r].Length != width) throw new AreaFileException($"{what} row {r + 1} is {rows[r].Length} long, expected {width}");
        }
    }

    static string[] Rows(JsonElement e, string key, string what)
    {
        // Null means the grid is absent and is skipped later; an empty list is a grid of no rows
        // and must match the others.
        if (!e.TryGetProperty(key, out var rows) || rows.ValueKind == JsonValueKind.Null) return null;
        if (rows.ValueKind != JsonValueKind.Array) throw new AreaFileException($"{what} should be a list of rows");
        var list = new List<string>();
        foreach (var r in rows.EnumerateArray())
        {
            if (r.ValueKind != JsonValueKind.String) throw new AreaFileException($"{what} row {list.Count + 1} is not text");
            list.Add(r.GetString());
        }
        return list.ToArray();
    }

    internal static string Str(JsonElement e, string key)
        => e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// A number that isn't a whole 32-bit value, such as 2.5, also gives the fallback.
    /// </summary>
    internal static int Int(JsonElement e, string key, int fallback)
        => e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) ? i : fallback;

    internal static float Float(JsonElement e, string key, float fallback)
        => e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : fallback;

    internal static bool Bool(JsonElement e, string key, bool fallback)
        => e.TryGetProperty(key, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : fallback;

    /// <summary>
    /// Takes exactly two numbers or the whole fallback, never a mix: [4] and [4, "5"] both give the
    /// fallback.
    /// </summary>
    internal static Vector2 Vec(JsonElement e, string key, Vector2 fallback)
    {
        if (!e.TryGetProperty(key, out var v) || v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2) return fallback;
        var a = v[0];
        var b = v[1];
        if (a.ValueKind != JsonValueKind.Number || b.ValueKind != JsonValueKind.Number) return fallback;
        return new Vector2(a.GetSingle(), b.GetSingle());
    }
}

public sealed class AreaFileException : Exception
{
    public AreaFileException(string message) : base(message) { }
}
