using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The village map: a square of the village's extent with a marker at each of its entrances, from the
/// area file itself, and its button beside the story button. M or the gamepad's left shoulder opens
/// and closes it, as do the button and the window's close button; Esc (B) closes it.
/// </summary>
public static class MiniMapView
{
    public const string Area = Home.Area;
    public const string EntrancePrefix = "Entrance_";
    /// <summary>The name tag of each place on the map is named with this and the place.</summary>
    public const string MarkerPrefix = "Marker_";

    static class Layout
    {
        public static readonly Vector2 Centre = new(0.5f, 0.5f);
        public static readonly Vector2 ButtonAt = new(-330f, 570f), ButtonSize = new(130f, 130f);
        public static readonly Vector2 MarkerSize = new(260f, 56f);
        public static readonly Vector2 CloseAt = new(-20f, -20f), CloseSize = new(170f, 80f);
        public static readonly Vector2 TitleAt = new(0f, -20f), TitleSize = new(600f, 70f);
        public const float MarkerFont = 30f, TitleFont = 44f, CloseFont = 36f;
        /// <summary>The sea along the village's southern edge, as a share of the map's height.</summary>
        public const float Sea = 0.16f;
        public static readonly Vector2 YouSize = new(150f, 56f);
        /// <summary>The player's tag rides just above its point, clear of the name of the door beside it.</summary>
        public static readonly Vector2 YouPivot = new(0.5f, -0.55f);
        /// <summary>The sea keeps inside the map's frame.</summary>
        public static readonly Vector2 SeaAt = new(0f, 12f), SeaInset = new(-36f, -24f);
        /// <summary>The part of the map square the village fills, leaving room for the names at the edge.</summary>
        public const float Inset = 0.12f;
    }

    /// <summary>The share of the map square left round the village, for the names at its edge.</summary>
    public static float Inset => Layout.Inset;

    public static StringT Title => UiTexts.Get("MiniMapView.Title");
    public static StringT Close => UiTexts.Get("MiniMapView.Close");
    public static StringT You => UiTexts.Get("MiniMapView.You");
    /// <summary>A place's name on the map: its text in the interface tables, or the entrance's own name without one.</summary>
    public static StringT PlaceName(string place)
        => UiTexts.Has(PlacePrefix + place) ? UiTexts.Get(PlacePrefix + place) : new StringT(place);

    const string PlacePrefix = "MiniMapView.Places.";

    /// <summary>Every place the interface tables name for the map, by the place's name in the area.</summary>
    public static Dictionary<string, StringT> Places
        => UiTexts.IdsStartingWith(PlacePrefix).ToDictionary(id => id.Substring(PlacePrefix.Length), UiTexts.Get);

    public static (MiniMap map, GameObject button) Build(Transform canvas, Canvas root, IReadOnlyList<(string name, Vector2 at)> places)
    {
        var window = HudKit.Stretched("MiniMap", canvas);
        HudKit.Image(window, "ui_white", new Color(0f, 0f, 0f, 0.55f), raycast: true);
        var map = HudKit.Stretched("Map", window);
        HudKit.Image(map, "ui_panel", new Color(0.55f, 0.78f, 0.62f, 1f));
        HudKit.Label(HudKit.Element("Title", map, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Layout.TitleAt, Layout.TitleSize), Title, Layout.TitleFont, HudKit.Ink, TextAnchor.MiddleCenter, "title");
        var sea = HudKit.Element("Sea", map, Vector2.Zero, new Vector2(1f, Layout.Sea), Layout.Centre, Layout.SeaAt, Layout.SeaInset);
        HudKit.Image(sea, "ui_white", new Color(0.25f, 0.55f, 0.7f, 1f));
        AddMarkers(map, places);
        var you = HudKit.Element("You", map, Layout.Centre, Layout.Centre, Layout.YouPivot, Vector2.Zero, Layout.YouSize);
        HudKit.Image(you, "ui_name_tag", new Color(1f, 0.85f, 0.4f, 1f));
        var youText = HudKit.Label(HudKit.Stretched("Text", you), "", Layout.MarkerFont, HudKit.Ink);
        you.gameObject.AddComponent(new AssignText { texts = new[] { new AssignText.Texts { textbox = youText, text = You } } });
        var mini = window.gameObject.AddComponent(new MiniMap { map = map, canvas = root.transform as RectTransform });
        window.gameObject.AddComponent(new MiniMapYou { marker = you, area = Area, extent = Extent(places), inset = Layout.Inset });
        var close = HudKit.Element("Close", map, new Vector2(1f, 1f), new Vector2(1f, 1f), Layout.CloseAt, Layout.CloseSize);
        HudKit.Button(close, Close, Layout.CloseFont, mini.OpenOrCloseMiniMap);
        window.gameObject.SetActive(false);

        var button = HudKit.Element("MiniMapButton", canvas, new Vector2(1f, 0f), Layout.Centre, Layout.ButtonAt, Layout.ButtonSize);
        HudKit.Button(button, "", Layout.TitleFont, mini.OpenOrCloseMiniMap, "ui_map");
        button.gameObject.AddComponent(new MiniMapKeys { map = mini });
        return (mini, button.gameObject);
    }

    /// <summary>The village's entrances by place name and position, from its area file.</summary>
    public static List<(string name, Vector2 at)> Entrances(AreaFile village)
    {
        var list = new List<(string, Vector2)>();
        if (village == null) return list;
        foreach (var o in village.objects)
        {
            if (!o.TryGetProperty("name", out var n) || n.GetString() is not { } name || !name.StartsWith(EntrancePrefix)) continue;
            if (!o.TryGetProperty("position", out var p) || p.GetArrayLength() < 2) continue;
            list.Add((name.Substring(EntrancePrefix.Length), new Vector2(p[0].GetSingle(), p[1].GetSingle())));
        }
        return list;
    }

    /// <summary>The square of the world the map shows: the places' lower corner and the longer of their spans.</summary>
    public static (Vector2 corner, float span) Extent(IReadOnlyList<(string name, Vector2 at)> places)
    {
        if (places == null || places.Count == 0) return (Vector2.Zero, 1f);
        float minX = places.Min(o => o.at.X), maxX = places.Max(o => o.at.X);
        float minY = places.Min(o => o.at.Y), maxY = places.Max(o => o.at.Y);
        float span = Math.Max(maxX - minX, maxY - minY);
        return (new Vector2(minX, minY), span <= 0f ? 1f : span);
    }

    /// <summary>Where a world point sits on the map, as anchors.</summary>
    public static Vector2 OnMap(Vector2 world, (Vector2 corner, float span) extent, float inset) =>
        new Vector2(inset) + (1f - 2f * inset) * (world - extent.corner) / extent.span;

    // Each place as a name tag at its spot in the village's extent.
    static void AddMarkers(RectTransform map, IReadOnlyList<(string name, Vector2 at)> places)
    {
        if (places == null || places.Count == 0) return;
        var extent = Extent(places);
        foreach (var (place, at) in places)
        {
            var label = PlaceName(place);
            var p = OnMap(at, extent, Layout.Inset);
            float u = p.X, v = p.Y;
            var rt = HudKit.Element(MarkerPrefix + place, map, new Vector2(u, v), new Vector2(u, v), Layout.Centre, Vector2.Zero, Layout.MarkerSize);
            HudKit.Image(rt, "ui_name_tag", Color.white);
            var text = HudKit.Label(HudKit.Stretched("Text", rt), "", Layout.MarkerFont, HudKit.Ink);
            rt.gameObject.AddComponent(new AssignText { texts = new[] { new AssignText.Texts { textbox = text, text = label } } });
            rt.gameObject.AddComponent(new MiniMapTagFits { text = text });
        }
    }
}
