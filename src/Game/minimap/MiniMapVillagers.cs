using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The villagers on the village map: a face where each one stands in the village, and under the name of
/// every other area a row of the faces of those inside. The names show on hover, and on focus: left and
/// right (d-pad), or Tab, walk through the faces. The faces follow the clock while the map is open.
/// </summary>
public class MiniMapVillagers : Component
{
    public RectTransform[] markers;
    public Image[] faces;
    public RectTransform nameTag, ring;
    public Text nameText;
    /// <summary>The map's own area, and where the doors to the others stand in it.</summary>
    public string area;
    public Dictionary<string, Vector2> doors = new();
    public (Vector2 corner, float span) extent;
    public float inset;
    /// <summary>Canvas units between the faces in a row, and from a door's name down to its row.</summary>
    public float rowStep, rowBelow, nameAbove;
    [NonSerialized] public VillagerWhereabouts whereabouts;

    [NonSerialized] readonly List<VillagerWhereabouts.Seen> shown = new();
    [NonSerialized] int focus = -1, hover = -1;
    [NonSerialized] long shownFor = -1;
    [NonSerialized] string shownIn;

    public IReadOnlyList<VillagerWhereabouts.Seen> Shown => shown;
    public int Focus => focus;

    protected override void OnEnable()
    {
        focus = -1;
        hover = -1;
        Refresh();
    }

    protected override void Update()
    {
        var record = SaveManager.data;
        if (record != null && (SaveManager.GetCurrentTime() != shownFor || record._sceneName != shownIn)) Refresh();
        if (InputCover.Covered || shown.Count == 0) return;
        var input = runtime.input;
        if (input.KeyPressed(GameAction.Right) || input.KeyPressed(GameAction.NextTab) || input.PadPressed(GameAction.Right)) MoveFocus(1);
        else if (input.Pressed(GameAction.Left)) MoveFocus(-1);
    }

    void MoveFocus(int by)
    {
        focus = focus < 0 ? (by > 0 ? 0 : shown.Count - 1) : (focus + by + shown.Count) % shown.Count;
        ShowName();
    }

    public void Hover(int index, bool on)
    {
        if (on) hover = index;
        else if (hover == index) hover = -1;
        ShowName();
    }

    public void Refresh()
    {
        var record = SaveManager.data;
        shownFor = record != null ? SaveManager.GetCurrentTime() : -1;
        shownIn = record?._sceneName;
        shown.Clear();
        if (whereabouts != null) shown.AddRange(whereabouts.Now(record, runtime, VillagerBook.Current).Where(s => s.area == area || doors.ContainsKey(s.area)));
        if (markers == null) return;
        if (shown.Count > markers.Length) shown.RemoveRange(markers.Length, shown.Count - markers.Length);
        var inRow = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var s in shown) if (s.area != area) inRow[s.area] = inRow.GetValueOrDefault(s.area) + 1;
        var placed = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < markers.Length; i++)
        {
            bool used = i < shown.Count;
            markers[i].gameObject.SetActive(used);
            if (!used) continue;
            var s = shown[i];
            Vector2 anchor, offset = Vector2.Zero;
            if (s.area == area) anchor = MiniMapView.OnMap(s.at, extent, inset);
            else
            {
                anchor = MiniMapView.OnMap(doors[s.area], extent, inset);
                int k = placed.GetValueOrDefault(s.area);
                placed[s.area] = k + 1;
                offset = new Vector2((k - (inRow[s.area] - 1) * 0.5f) * rowStep, -rowBelow);
            }
            anchor = Vector2.Clamp(anchor, Vector2.Zero, Vector2.One);
            markers[i].anchorMin = anchor;
            markers[i].anchorMax = anchor;
            markers[i].anchoredPosition = offset;
            string look = VillagerBook.Current?.Find(s.villager)?.look;
            var face = look != null ? SpriteAtlas.Default?.GetSprite(VillagerBook.PortraitPrefix + look) : null;
            if (face != null) faces[i].sprite = face;
        }
        if (focus >= shown.Count) focus = shown.Count - 1;
        if (hover >= shown.Count) hover = -1;
        ShowName();
    }

    /// <summary>The name shown now: the face under the pointer, else the focused one; null when none.</summary>
    public string NameShown => nameTag != null && nameTag.gameObject.activeSelf ? nameText?.text : null;

    void ShowName()
    {
        int at = hover >= 0 ? hover : focus;
        bool any = at >= 0 && at < shown.Count && markers != null;
        nameTag?.gameObject.SetActive(any);
        ring?.gameObject.SetActive(focus >= 0 && focus < shown.Count && markers != null);
        if (ring != null && ring.gameObject.activeSelf) Follow(ring, markers[focus], Vector2.Zero);
        if (!any) return;
        if (nameText != null) nameText.text = shown[at].name?.Get() ?? shown[at].villager;
        // Above the face, unless that covers a place's name (a face in the row under a door's name): then
        // below, or beside it.
        float aside = (nameTag.rect.width + markers[at].rect.width) / 2f + 4f;
        Span<Vector2> ways = stackalloc Vector2[] { new(0f, nameAbove), new(0f, -nameAbove), new(aside, 0f), new(-aside, 0f) };
        foreach (var way in ways)
        {
            Follow(nameTag, markers[at], way);
            if (!CoversAPlace(nameTag)) break;
        }
        if (CoversAPlace(nameTag)) Follow(nameTag, markers[at], ways[0]);
        nameTag.SetAsLastSibling();
    }

    static bool CoversAPlace(RectTransform tag)
    {
        var parent = tag.parent;
        if (parent == null) return false;
        var r = tag.worldRect;
        for (int i = 0; i < parent.childCount; i++)
        {
            var place = parent.GetChild(i);
            if (!place.gameObject.activeSelf || !place.gameObject.name.StartsWith(MiniMapView.MarkerPrefix, StringComparison.Ordinal)) continue;
            var p = ((RectTransform)place).worldRect;
            if (r.xMin < p.xMax && p.xMin < r.xMax && r.yMin < p.yMax && p.yMin < r.yMax) return true;
        }
        return false;
    }

    static void Follow(RectTransform follower, RectTransform marker, Vector2 by)
    {
        follower.anchorMin = marker.anchorMin;
        follower.anchorMax = marker.anchorMax;
        follower.anchoredPosition = marker.anchoredPosition + by;
    }
}
