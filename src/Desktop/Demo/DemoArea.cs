/*
 * Puts together a small playable scene in the runtime's main scene. Build is the way in: it makes
 * the camera, ground, props and walls, then the interface, and last the figure, which needs the
 * joystick. What stops the figure is the box colliders on props and walls; the ground is given
 * only tiles. After building, the movement is driven by the DemoWalker on the figure.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Desktop.Demo;

/// <summary>
/// A small area to walk in until the real areas exist: ground tiles with a sand path, a few solid props,
/// a walking figure, an on-screen joystick and a panel with an English and a Chinese line.
/// </summary>
static class DemoArea
{
    /// <summary>
    /// Walls has its positions written out for this size, with inner faces at x = ±10 and y = ±5.6,
    /// so change both together.
    /// </summary>
    const int Width = 20, Height = 12;
    /// <summary>
    /// Each entry has an atlas sprite name, the position of the prop's foot, and the size of its
    /// collider.
    /// </summary>
    static readonly (string sprite, Vector2 at, Vector2 solid)[] Props =
    {
        ("prop_tree_0", new(-7.5f, 1.5f), new(0.8f, 0.5f)),
        ("prop_well", new(5.5f, 2f), new(1.6f, 0.8f)),
        ("prop_barrel", new(-4.5f, -3f), new(0.8f, 0.5f)),
        ("prop_crate", new(-3.5f, -3.2f), new(0.9f, 0.6f)),
        ("prop_rock_0", new(4f, -3f), new(1f, 0.5f)),
        ("prop_bush_0", new(7f, -2f), new(1f, 0.5f)),
        ("prop_lamp_lit", new(1.5f, 1.5f), new(0.4f, 0.3f)),
    };

    public static void Build(Runtime runtime, HostOptions options, PreferenceStore prefs)
    {
        var scene = runtime.scenes.mainScene;
        // With no default atlas an empty one stands in, so the helpers can call it without null
        // checks.
        var atlas = SpriteAtlas.Default ?? new SpriteAtlas(runtime.log);
        runtime.BuildBatch(() =>
        {
            var camera = new GameObject("Main Camera", runtime, scene).AddComponent<Camera>();
            camera.isMain = true;
            camera.backgroundColor = new Color(0.16f, 0.35f, 0.4f);
            Ground(runtime, scene, atlas);
            foreach (var (sprite, at, solid) in Props) Prop(runtime, scene, atlas, sprite, at, solid);
            Walls(runtime, scene);
            // The canvas comes first because the joystick is placed on it, and the joystick comes
            // before the figure that reads it.
            var canvas = DemoPanel.Build(runtime, scene, atlas);
            var joystick = DemoJoystick.Build(canvas, runtime, scene, atlas, prefs);
            Figure(runtime, scene, atlas, joystick);
        }, scene);
    }

    static void Ground(Runtime runtime, Scene scene, SpriteAtlas atlas)
    {
        var map = new GameObject("Ground", runtime, scene).AddComponent<TileMap>();
        map.atlas = atlas;
        map.width = Width; map.height = Height;
        // Centres the map on the world's zero point: 20 by 12 gives an origin of (-10, -6).
        map.origin = new Vector2(-Width / 2f, -Height / 2f);
        var ground = map.AddLayer("ground");
        // Tiles are stored row by row, so x = 3, y = 4 is index 83. The path test comes first, so
        // the column at x = 12 also runs through the two sand rows. Grass takes one of four
        // variants from its position and looks the same on each run: here (21 + 12) % 4 = 1.
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                ground.tiles[y * Width + x] = y == 5 || x == 12 ? "tile_path" : y < 2 ? "tile_sand" : "tile_grass_" + (x * 7 + y * 3) % 4;
        map.Refresh();
    }

    static void Prop(Runtime runtime, Scene scene, SpriteAtlas atlas, string sprite, Vector2 at, Vector2 solid)
    {
        var go = new GameObject(sprite, runtime, scene);
        go.transform.position = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = atlas.GetSprite(sprite);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = solid;
        // Raises the box by half its height so that it stands on the prop's position; the well,
        // 0.8 high, gets an offset of 0.4.
        box.offset = new Vector2(0f, solid.Y / 2f);
    }

    // The edges of the view hold the figure in.
    static void Walls(Runtime runtime, Scene scene)
    {
        foreach (var (at, size) in new[] { (new Vector2(0, 6.1f), new Vector2(22, 1)), (new Vector2(0, -6.1f), new Vector2(22, 1)), (new Vector2(-10.5f, 0), new Vector2(1, 14)), (new Vector2(10.5f, 0), new Vector2(1, 14)) })
        {
            var go = new GameObject("Wall", runtime, scene);
            go.transform.position = at;
            go.AddComponent<BoxCollider2D>().size = size;
        }
    }

    static void Figure(Runtime runtime, Scene scene, SpriteAtlas atlas, VirtualJoystick joystick)
    {
        var go = new GameObject("DemoFigure", runtime, scene);
        go.transform.position = new Vector2(-2f, -0.5f);
        var look = go.AddComponent<SpriteRenderer>();
        // Falls back to the missing-sprite picture when the animation is absent or gives no frame.
        look.sprite = atlas.GetAnimation("player_idle_down")?.SpriteAt(0f) ?? SpriteAtlas.Missing;
        var body = go.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Dynamic;
        var feet = go.AddComponent<BoxCollider2D>();
        feet.size = new Vector2(0.6f, 0.3f);
        feet.offset = new Vector2(0f, 0.15f);
        // Added after the renderer and the body because the walker's Awake looks them up. Its
        // joystick and atlas are set only afterwards, so Awake must not use them.
        var walker = go.AddComponent<DemoWalker>();
        walker.joystick = joystick;
        walker.atlas = atlas;
    }
}
