using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// What the camera may show of an area: it keeps inside the player's room and centres a room smaller than
/// the view. Past the room lies a backdrop: the named tile (with a frame round the room when a frame is
/// named), or, outdoors, the area's own edge tiles carried on, so the world never ends in a flat colour.
/// The area loader gives every area one, covering the whole grid unless the file names its rooms.
/// </summary>
public class AreaView : Component
{
    public List<ViewRoom> rooms = new();
    /// <summary>Tile drawn past the room; empty carries the area's edge tiles on instead.</summary>
    public string backdrop;
    /// <summary>The frame round the room, on the ring of cells touching it; null for none.</summary>
    public FramePieces frame;

    /// <summary>The area's tile grid, set by the loader.</summary>
    [NonSerialized] public TileMap tiles;

    [NonSerialized] TileMap backdropMap;

    /// <summary>The tiles laid round the current room; null until the camera first framed it.</summary>
    public TileMap backdropTiles => backdropMap;
    [NonSerialized] ViewRoom shownRoom;
    [NonSerialized] int shownMargin = -1;

    /// <summary>The room for a player on the given collision layer: its own, else one for any layer, else the first.</summary>
    public ViewRoom RoomFor(int layer)
    {
        ViewRoom any = null, first = null;
        foreach (var r in rooms)
        {
            if (r == null || !r.IsUsable) continue;
            if (r.layer == layer) return r;
            first ??= r;
            if (r.layer < 0) any ??= r;
        }
        return any ?? first;
    }

    /// <summary>Where the camera goes when it would like to be at <paramref name="want"/>; lays the backdrop for that room.</summary>
    public Vector2 Frame(Vector2 want, Vector2 viewSize, int playerLayer)
    {
        var room = RoomFor(playerLayer);
        if (room == null) return want;
        ShowBackdrop(room, viewSize);
        return Clamp(want, room.rect, viewSize);
    }

    /// <summary>The nearest camera centre to <paramref name="want"/> whose view stays in the room; centred on an axis the room is too small for.</summary>
    public static Vector2 Clamp(Vector2 want, UiRect room, Vector2 viewSize)
    {
        if (!float.IsFinite(want.X) || !float.IsFinite(want.Y)) want = room.center;
        return new Vector2(Axis(want.X, room.xMin, room.xMax, viewSize.X), Axis(want.Y, room.yMin, room.yMax, viewSize.Y));
    }

    static float Axis(float want, float min, float max, float view)
        => max - min <= view ? (min + max) * 0.5f : Math.Clamp(want, min + view * 0.5f, max - view * 0.5f);

    // Margin: half the view past each side of the room, and a little more for tiles taller than a cell.
    void ShowBackdrop(ViewRoom room, Vector2 viewSize)
    {
        int margin = (int)MathF.Ceiling(MathF.Max(viewSize.X, viewSize.Y) * 0.5f) + 2;
        if (ReferenceEquals(room, shownRoom) && margin <= shownMargin) return;
        shownRoom = room;
        shownMargin = margin;
        if (backdropMap == null)
        {
            var go = gameObject.scene.CreateObject("Backdrop", transform);
            backdropMap = go.AddComponent<TileMap>();
        }
        AreaBackdrop.Lay(backdropMap, tiles, room.rect, margin, backdrop, frame);
        ShineIn(room.rect);
    }

    // A lamp's glow spreads past the wall it hangs on; from another room (the shop's other floor) it must not show.
    void ShineIn(UiRect room)
    {
        var lamps = GetComponent<SceneController>()?._lights;
        if (lamps == null) return;
        foreach (var lamp in lamps)
        {
            if (lamp == null) continue;
            var t = lamp.transform;
            for (int i = 0; i < t.childCount; i++)
                if (t.GetChild(i).gameObject.name == AreaObjectBuilder.GlowName) t.GetChild(i).gameObject.SetActive(room.Contains(t.position));
        }
    }
}
