using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The buttons and panels round the edges of the screen fade while the player, a stall (with its goods
/// and price) or the builder stands under them, so nothing the player looks for hides behind the
/// interface; a faded button still works. Each piece fades through a group of its own, so hiding it
/// under the bag or the title still wins.
/// </summary>
public class HudMakesWay : Component
{
    public static class Layout
    {
        /// <summary>The pieces that make way.</summary>
        public static string[] Pieces => HudEdges.Pieces;
        /// <summary>How much of a piece still shows over what it would hide.</summary>
        public const float Faded = 0.3f;
        public const float FadeSeconds = 0.15f;
        /// <summary>World units above a table's or stall's spot that its goods and price take.</summary>
        public const float GoodsHalfWidth = 0.5f, GoodsTop = 0.4f;
    }

    public PlayerController player;
    public RectTransform[] pieces = Array.Empty<RectTransform>();

    [NonSerialized] CanvasGroup[] groups = Array.Empty<CanvasGroup>();
    [NonSerialized] readonly List<GameObject> watched = new();
    [NonSerialized] readonly List<UiRect> covers = new();
    [NonSerialized] SceneController watchedArea;

    /// <summary>Finds the pieces by their paths; missing ones are skipped.</summary>
    public static HudMakesWay Attach(Canvas canvas, PlayerController player)
    {
        var found = new List<RectTransform>();
        foreach (var path in Layout.Pieces)
            if (canvas.transform.Find(path) is RectTransform rt) found.Add(rt);
        return canvas.gameObject.AddComponent(new HudMakesWay { player = player, pieces = found.ToArray() });
    }

    // After every piece has woken, so a group a piece keeps for itself stays the first on it.
    protected override void Start()
    {
        groups = new CanvasGroup[pieces.Length];
        for (int i = 0; i < pieces.Length; i++) groups[i] = pieces[i]?.gameObject.AddComponent<CanvasGroup>();
    }

    /// <summary>How much of the piece shows now (1 when it has nothing to make way for).</summary>
    public float AlphaOf(RectTransform piece)
    {
        int i = Array.IndexOf(pieces, piece);
        return i >= 0 && i < groups.Length && groups[i] != null ? groups[i].alpha : 1f;
    }

    protected override void LateUpdate()
    {
        var canvas = GameManager.instance?.canvas;
        if (canvas == null) return;
        Watch();
        covers.Clear();
        if (player != null && player.gameObject.activeInHierarchy) AddCover(canvas, player.gameObject);
        foreach (var go in watched)
            if (go != null && !go.IsDestroyed && go.activeInHierarchy) AddCover(canvas, go);
        float step = runtime.time.unscaledDeltaTime / Layout.FadeSeconds;
        for (int i = 0; i < groups.Length; i++)
        {
            var group = groups[i];
            if (group == null) continue;
            float want = Covers(pieces[i].worldRect) ? Layout.Faded : 1f;
            group.alpha = group.alpha < want ? Math.Min(want, group.alpha + step) : Math.Max(want, group.alpha - step);
        }
    }

    bool Covers(UiRect piece)
    {
        foreach (var c in covers)
            if (c.xMin < piece.xMax && piece.xMin < c.xMax && c.yMin < piece.yMax && piece.yMin < c.yMax) return true;
        return false;
    }

    // The stalls, tables and builder of the area loaded last, gathered once per area.
    void Watch()
    {
        var area = SceneController.instance;
        if (area == watchedArea) return;
        watchedArea = area;
        watched.Clear();
        if (area == null) return;
        foreach (var root in area.gameObject.scene.GetRootGameObjects())
        {
            foreach (var slot in root.GetComponentsInChildren<Slot>(includeInactive: true)) watched.Add(slot.gameObject);
            foreach (var npc in root.GetComponentsInChildren<NpcController>(includeInactive: true))
                if (npc.CompareTag(StoryInstaller.BuilderTag)) watched.Add(npc.gameObject);
        }
    }

    void AddCover(Canvas canvas, GameObject go)
    {
        if (WorldBox(go) is not { } box) return;
        var a = canvas.WorldToCanvasPoint(new Vector2(box.xMin, box.yMin));
        var b = canvas.WorldToCanvasPoint(new Vector2(box.xMax, box.yMax));
        covers.Add(UiRect.MinMax(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y)));
    }

    // What the player sees of it: its sprites, its footprint and, on a table or stall, the goods and price over it.
    static UiRect? WorldBox(GameObject go)
    {
        bool any = false;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        void Add(float ax, float ay, float bx, float by)
        {
            any = true;
            x0 = Math.Min(x0, ax); y0 = Math.Min(y0, ay); x1 = Math.Max(x1, bx); y1 = Math.Max(y1, by);
        }
        var look = go.GetComponent<SpriteRenderer>();
        if (look is { enabled: true, sprite: { } sprite })
        {
            var size = sprite.worldSize * Vector2.Abs(go.transform.lossyScale);
            var min = go.transform.position - sprite.pivot * size;
            Add(min.X, min.Y, min.X + size.X, min.Y + size.Y);
        }
        if (go.GetComponent<Collider2D>() is { enabled: true } body)
        {
            var r = body.bounds;
            if (r.width > 0f || r.height > 0f) Add(r.xMin, r.yMin, r.xMax, r.yMax);
        }
        if (go.GetComponent<Slot>() is { } slot)
        {
            var p = go.transform.position;
            float top = p.Y + slot.itemLift + Slot.BoxLift + Layout.GoodsTop;
            Add(p.X - Layout.GoodsHalfWidth, p.Y, p.X + Layout.GoodsHalfWidth, top);
        }
        return any ? UiRect.MinMax(x0, y0, x1, y1) : null;
    }
}
