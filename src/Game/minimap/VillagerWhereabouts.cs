using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Where each villager is now. An area file places its villagers; in the area being played the
/// villagers' own objects say who is about, elsewhere their hour and day windows do, as they would
/// once that area is entered. Two files with one name are one villager kept in two places.
/// </summary>
public sealed class VillagerWhereabouts
{
    public sealed class Placement
    {
        public string area, villager;
        public Vector2 at;
        public bool active = true;
    }

    public readonly struct Seen
    {
        public readonly string villager, area;
        public readonly StringT name;
        public readonly Vector2 at;
        public Seen(string villager, StringT name, string area, Vector2 at) { this.villager = villager; this.name = name; this.area = area; this.at = at; }
    }

    public readonly List<Placement> placements = new();

    public static VillagerWhereabouts From(IEnumerable<AreaFile> areas)
    {
        var w = new VillagerWhereabouts();
        foreach (var area in areas)
        {
            if (area == null) continue;
            foreach (var o in area.objects)
            {
                if (VillagerOf(o) is not { } key) continue;
                var p = new Placement { area = area.name, villager = key };
                if (o.TryGetProperty("position", out var pos) && pos.ValueKind == System.Text.Json.JsonValueKind.Array && pos.GetArrayLength() >= 2)
                    p.at = new Vector2(pos[0].GetSingle(), pos[1].GetSingle());
                if (o.TryGetProperty("active", out var a) && a.ValueKind == System.Text.Json.JsonValueKind.False) p.active = false;
                w.placements.Add(p);
            }
        }
        return w;
    }

    static string VillagerOf(System.Text.Json.JsonElement o)
    {
        if (!o.TryGetProperty("components", out var list) || list.ValueKind != System.Text.Json.JsonValueKind.Array) return null;
        foreach (var c in list.EnumerateArray())
            if (c.TryGetProperty("type", out var t) && t.ValueKind == System.Text.Json.JsonValueKind.String && t.GetString() == nameof(NpcController)
                && c.TryGetProperty("fields", out var f) && f.TryGetProperty("villager", out var v) && v.ValueKind == System.Text.Json.JsonValueKind.String
                && v.GetString() is { Length: > 0 } key)
                return key;
        return null;
    }

    /// <summary>The villagers about now, by area. Only villagers with a figure count: a speaking lamp is no one on a map.</summary>
    public List<Seen> Now(SaveManager.Data record, Runtime runtime, VillagerBook book)
    {
        var seen = new List<Seen>();
        if (record == null || book == null) return seen;
        var loaded = new HashSet<string>(StringComparer.Ordinal);
        foreach (var scene in runtime.scenes.LoadedScenes)
        {
            if (scene == runtime.scenes.mainScene) continue;
            loaded.Add(scene.name);
            foreach (var root in scene.GetRootGameObjects())
                foreach (var npc in root.GetComponentsInChildren<NpcController>(includeInactive: true))
                    if (npc.gameObject.activeInHierarchy && book.Find(npc.villager) is { look: not null } v)
                        seen.Add(new Seen(npc.villager, v._name, scene.name, npc.transform.position));
        }
        foreach (var p in placements)
        {
            if (loaded.Contains(p.area) || book.Find(p.villager) is not { look: not null } v) continue;
            bool hours = v.min <= record.inGameHrs && record.inGameHrs < v.max;
            bool days = record.inGameDays >= v.dayMin && (v.dayMax == 0 || record.inGameDays < v.dayMax);
            if (NpcController.StaysAbout(p.active, hours, days, book.Steered(p.villager))) seen.Add(new Seen(p.villager, v._name, p.area, p.at));
        }
        return seen;
    }
}
