/*
 * Checks which sprites and tiles a RenderList gathers for a camera, in what order and with what
 * colour. Place and MainCamera build a small scene in a fresh Runtime, then Collect fills the list
 * and the tests read its items. With no window size given, a camera at the origin sees x from -10
 * to 10 and y from -5.625 to 5.625, and the positions are picked around those limits. Collect may
 * be called again on the same list, which replaces the earlier items.
 */
using System.Numerics;

namespace Shellbrook.Engine.Tests.Rendering;

public class RenderListTests
{
    static readonly Sprite Tile = new("tile", "tiles.png", 0, 0, 16, 16, new Vector2(0.5f, 0.5f));

    /// <summary>
    /// The two layers are separate things: layer names the sorting layer that decides drawing
    /// order, while objectLayer is the number tested against the camera's culling mask.
    /// </summary>
    static SpriteRenderer Place(Runtime rt, string name, Vector2 at, string layer = "Default", int order = 0, int objectLayer = 0)
    {
        var go = new GameObject(name, rt, rt.scenes.mainScene) { layer = objectLayer };
        go.transform.position = at;
        return go.AddComponent(new SpriteRenderer
        {
            sprite = new Sprite(name, "props.png", 0, 0, 16, 16, new Vector2(0.5f, 0f)),
            sortingLayerName = layer, sortingOrder = order,
        });
    }

    static Camera MainCamera(Runtime rt)
    {
        var go = new GameObject("cam", rt, rt.scenes.mainScene);
        return go.AddComponent(new Camera { isMain = true });
    }

    [Fact]
    public void SortsByLayerThenOrderThenHigherYFirstThenCreation()
    {
        var rt = new Runtime();
        var cam = MainCamera(rt);
        // Created first but expected last, so the sorting layer must outweigh the order of
        // creation.
        Place(rt, "effect", new Vector2(0, 0), "Effects");
        Place(rt, "upstairs", new Vector2(0, 3), "Middle");
        Place(rt, "front", new Vector2(0, -2));
        Place(rt, "back", new Vector2(0, 2));
        Place(rt, "unknownLayer", new Vector2(1, 2), "Nonsense"); // draws as Default, ties with "back" on y
        Place(rt, "raised", new Vector2(0, -4), "Default", order: 1);
        var atlas = new SpriteAtlas();
        atlas.Add(Tile);
        var mapObject = new GameObject("map", rt, rt.scenes.mainScene);
        var map = mapObject.AddComponent(new TileMap { width = 2, height = 1, origin = new Vector2(-1, 0), atlas = atlas });
        map.AddLayer("ground");
        map.SetTile("ground", 0, 0, "tile");
        map.SetTile("ground", 1, 0, "tile");

        var list = new RenderList();
        list.Collect(cam);

        // Tiles have no renderer, so they are named by their x position. The map starts at x = -1,
        // which puts the two tile centres at -0.5 and 0.5.
        var names = list.Items.ToArray().Select(i => i.renderer?.name ?? "tile@" + i.position.X).ToArray();
        Assert.Equal(new[] { "tile@-0.5", "tile@0.5", "back", "unknownLayer", "front", "raised", "upstairs", "effect" }, names);
    }

    [Fact]
    public void LeavesOutWhatIsOffScreenDisabledOrOnACulledLayer()
    {
        var rt = new Runtime();
        var cam = MainCamera(rt);
        // Clearing bits 8 and 10 hides those object layers, so the sprite on layer 8 is dropped
        // although it stands in the middle of the view.
        cam.cullingMask = ~((1 << 8) | (1 << 10));
        Place(rt, "seen", new Vector2(9.5f, 0));
        // Sprites are one unit wide, so this one starts at x = 9.9, inside the limit of 10, while
        // the next starts at 10.5, outside it.
        Place(rt, "edge", new Vector2(10.4f, 0));    // half of it pokes into view
        Place(rt, "beyond", new Vector2(11f, 0));
        Place(rt, "ground level", Vector2.Zero, objectLayer: 8);
        Place(rt, "hidden", Vector2.Zero).enabled = false;
        Place(rt, "inactive", Vector2.Zero).gameObject.SetActive(false);
        Place(rt, "empty", Vector2.Zero).sprite = null;

        var list = new RenderList();
        list.Collect(cam);
        // Sorting by name makes the check independent of drawing order, which is not the subject
        // here.
        Assert.Equal(new[] { "seen", "edge" }, list.Items.ToArray().Select(i => i.renderer.name).OrderByDescending(n => n));
    }

    [Fact]
    public void ColourIsMultipliedByTheSharedTintAndAnimatedTilesCycle()
    {
        var rt = new Runtime();
        var cam = MainCamera(rt);
        var tint = new TintMaterial("night") { color = new Color(0.5f, 0.5f, 1f, 1f) };
        var r = Place(rt, "lamp", Vector2.Zero);
        r.color = new Color(1f, 0.5f, 1f, 1f);
        r.material = tint;
        var atlas = new SpriteAtlas();
        atlas.Add(new Sprite("water_0", "tiles.png", 0, 0, 16, 16, new Vector2(0.5f, 0.5f)));
        atlas.Add(new Sprite("water_1", "tiles.png", 16, 0, 16, 16, new Vector2(0.5f, 0.5f)));
        atlas.AddAnimation(new SpriteAnimation("water", new[] { "water_0", "water_1" }, 0.25f, true));
        var map = new GameObject("sea", rt, rt.scenes.mainScene).AddComponent(new TileMap { width = 1, height = 1, atlas = atlas, material = null });
        // The cell holds the name of the animation and not of a sprite, so Collect has to pick the
        // current frame.
        map.AddLayer("water", "Background").tiles[0] = "water";

        var list = new RenderList();
        var frames = new List<string>();
        for (int i = 0; i < 40; i++)
        {
            rt.Step();
            list.Collect(cam);
            // The Background layer sorts before the lamp's Default layer, so item 0 is the water
            // tile.
            frames.Add(list[0].sprite.name);
        }
        Assert.Equal(new Color(0.5f, 0.25f, 1f, 1f), list.Items.ToArray().Single(i => i.renderer != null).color);
        // A frame lasts 0.25 seconds, or 15 steps. Index 5 is read after 6 steps, index 20 after
        // 21 and index 35 after 36, which falls in the third span, where the cycle has wrapped to
        // water_0.
        Assert.Equal(new[] { "water_0", "water_1", "water_0" }, new[] { frames[5], frames[20], frames[35] });
    }

    [Fact]
    public void CollectingAgainAllocatesNothing()
    {
        var rt = new Runtime();
        var cam = MainCamera(rt);
        // Mixed sorting layers, orders and heights give the sort real work, and the rows at y =
        // -7, -6, 6 and 7 exercise culling as well.
        for (int i = 0; i < 300; i++) Place(rt, "p" + i, new Vector2(i % 20 - 10, i / 20 - 7), i % 3 == 0 ? "Middle" : "Default", i % 4);
        var list = new RenderList();
        // The list is shared by all rounds, so its storage can grow in the unmeasured first run
        // and is then reused.
        Assert.Equal(0, Allocations.Steady(() => { for (int i = 0; i < 10; i++) list.Collect(cam); }));
    }
}
