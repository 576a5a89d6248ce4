/*
 * Prepares the objects that MiniMapVillagers later moves about: a pool of hidden faces, a focus
 * ring and a name tag, all children of the map picture. Build makes them once and hands them to
 * the component, whose Refresh and ShowName decide what is visible and where. Doors reads the
 * village's area file for the spots under which villagers in other areas are lined up.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Builds the villagers' faces on the village map, one for every villager an area places, and their name tag.</summary>
public static class MiniMapVillagersView
{
    static class Layout
    {
        public static readonly Vector2 Centre = new(0.5f, 0.5f);
        public static readonly Vector2 FaceSize = new(54f, 54f), RingSize = new(70f, 70f);
        /// <summary>A row of faces sits under its area's name tag.</summary>
        public const float RowStep = 58f, RowBelow = 62f;
        public static readonly Vector2 NameSize = new(240f, 52f);
        /// <summary>
        /// Measured from centre to centre: half a face (27) and half a tag (26) make 53, so 56
        /// leaves a gap of 3.
        /// </summary>
        public const float NameAbove = 56f, NameFont = 28f;
    }

    public static MiniMapVillagers Build(MiniMap mini, VillagerWhereabouts whereabouts, Dictionary<string, Vector2> doors, (Vector2 corner, float span) extent, float inset)
    {
        var map = mini.map;
        var villagers = mini.gameObject.AddComponent(new MiniMapVillagers
        {
            area = MiniMapView.Area, doors = doors, extent = extent, inset = inset, whereabouts = whereabouts,
            rowStep = Layout.RowStep, rowBelow = Layout.RowBelow, nameAbove = Layout.NameAbove,
        });
        // Made before the faces, so it comes earlier among the map's children; at 70 against 54 it
        // reaches 8 units past a face on each side.
        var ring = HudKit.Element("VillagerFocus", map, Layout.Centre, Layout.Centre, Layout.Centre, Vector2.Zero, Layout.RingSize);
        HudKit.Image(ring, "ui_white", new Color(1f, 0.78f, 0.3f, 1f));
        ring.gameObject.SetActive(false);
        // One face for each placement, so a villager placed in two areas counts twice. Refresh
        // drops whoever exceeds this number and hides the faces left over.
        int n = whereabouts.placements.Count;
        villagers.markers = new RectTransform[n];
        villagers.faces = new Image[n];
        for (int i = 0; i < n; i++)
        {
            var rt = HudKit.Element("Villager" + i, map, Layout.Centre, Layout.Centre, Layout.Centre, Vector2.Zero, Layout.FaceSize);
            villagers.faces[i] = HudKit.Image(rt, "ui_name_tag", Color.white, raycast: true);
            // The index ties the face to its entry: Refresh puts shown[i] on markers[i], and Hover
            // looks the name up by the same number.
            rt.gameObject.AddComponent(new MiniMapVillagerHover { owner = villagers, index = i });
            rt.gameObject.SetActive(false);
            villagers.markers[i] = rt;
        }
        var tag = HudKit.Element("VillagerName", map, Layout.Centre, Layout.Centre, Layout.Centre, Vector2.Zero, Layout.NameSize);
        HudKit.Image(tag, "ui_name_tag", new Color(1f, 0.85f, 0.4f, 1f));
        villagers.nameText = HudKit.Label(HudKit.Stretched("Text", tag), "", Layout.NameFont, HudKit.Ink);
        tag.gameObject.SetActive(false);
        villagers.nameTag = tag;
        villagers.ring = ring;
        return villagers;
    }

    /// <summary>Where each door of the village leads, by the area it opens on.</summary>
    public static Dictionary<string, Vector2> Doors(AreaFile village)
    {
        // Refresh leaves out villagers whose area is neither the village nor a key here.
        var doors = new Dictionary<string, Vector2>(StringComparer.Ordinal);
        if (village == null) return doors;
        foreach (var o in village.objects)
        {
            if (!o.TryGetProperty("components", out var list) || list.ValueKind != System.Text.Json.JsonValueKind.Array) continue;
            if (!o.TryGetProperty("position", out var p) || p.ValueKind != System.Text.Json.JsonValueKind.Array || p.GetArrayLength() < 2) continue;
            // An object is a door when a component's fields hold a non-empty Goto naming another
            // area. If two doors lead to the same area, TryAdd keeps the one that comes first in
            // the file.
            foreach (var c in list.EnumerateArray())
                if (c.TryGetProperty("fields", out var f) && f.ValueKind == System.Text.Json.JsonValueKind.Object && f.TryGetProperty("Goto", out var g)
                    && g.ValueKind == System.Text.Json.JsonValueKind.String && g.GetString() is { Length: > 0 } to && to != village.name)
                    doors.TryAdd(to, new Vector2(p[0].GetSingle(), p[1].GetSingle()));
        }
        return doors;
    }
}
