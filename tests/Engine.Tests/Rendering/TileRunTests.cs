/*
 * Tests how a RenderList divides a tile map between baked runs, which stand for whole layers, and
 * items drawn singly. Village builds a map of three cells with a ground and a decoration layer,
 * Baking makes a list that bakes, and each test calls Collect with the camera and then reads the
 * items in draw order. Runs are read after Collect, and after an edit the list is collected again
 * before it is checked.
 */
using System.Numerics;

namespace Shellbrook.Engine.Tests.Rendering;

/// <summary>What the render list hands to a baked copy of the tile layers, and what it keeps drawing tile by tile.</summary>
public class TileRunTests
{
    static SpriteAtlas Atlas()
    {
        var atlas = new SpriteAtlas();
        foreach (var name in new[] { "grass", "flower", "bridge", "water_0", "water_1" })
            atlas.Add(new Sprite(name, "tiles.png", 0, 0, 16, 16, new Vector2(0.5f, 0.5f)));
        atlas.Add(new Sprite("tower", "tiles.png", 0, 0, 16, 32, new Vector2(0.5f, 0f)));
        // 32 pixels at 32 per unit cover one unit, so this tile fits its cell and differs from the
        // others only in art scale.
        atlas.Add(new Sprite("fine", "tiles.png", 0, 0, 32, 32, new Vector2(0.5f, 0.5f), pixelsPerUnit: 32));
        atlas.AddAnimation(new SpriteAnimation("water", new[] { "water_0", "water_1" }, 0.25f, true));
        return atlas;
    }

    // Ground: grass, grass, water; decoration: the given tile over the first cell and, optionally, over the water.
    static (Runtime rt, Camera cam, TileMap map) Village(string decoration = "flower", string overWater = null, Vector2 origin = default)
    {
        var rt = new Runtime();
        var cam = new GameObject("cam", rt, rt.scenes.mainScene).AddComponent(new Camera { isMain = true });
        var map = new GameObject("tiles", rt, rt.scenes.mainScene).AddComponent(new TileMap { width = 3, height = 1, atlas = Atlas(), origin = origin });
        var ground = map.AddLayer("ground", "Background", 0);
        ground.tiles[0] = "grass"; ground.tiles[1] = "grass"; ground.tiles[2] = "water";
        var deco = map.AddLayer("decoration", "Background", 1);
        // A null name leaves the cell empty, which is how the default village has nothing over its
        // water.
        deco.tiles[0] = decoration;
        deco.tiles[2] = overWater;
        return (rt, cam, map);
    }

    /// <summary>
    /// 16 pixels per unit makes a 16-pixel tile one cell wide, so ordinary tiles can be baked at
    /// their own size.
    /// </summary>
    static RenderList Baking() => new() { bakePixelsPerUnit = 16f };

    static string Name(in RenderItem i) => i.tileRun != null ? "run" : i.renderer != null ? i.renderer.name : $"{i.sprite.name}@{i.position.X}";

    [Fact]
    public void Layers_with_nothing_between_them_come_as_one_run_and_only_animated_cells_one_by_one()
    {
        var (rt, cam, map) = Village();
        var prop = new GameObject("lamp", rt, rt.scenes.mainScene).AddComponent(new SpriteRenderer { sprite = map.atlas.GetSprite("grass") });

        var list = Baking();
        list.Collect(cam);

        Assert.Equal(new[] { "run", "water_0@2.5", "lamp" }, list.Items.ToArray().Select(i => Name(i)));
        var run = list[0].tileRun;
        Assert.Equal(new[] { "ground", "decoration" }, run.layers.Select(l => l.name));
        // The third cell reads as null because its water is animated and is listed as an item of
        // its own.
        Assert.Equal(new[] { "grass", "grass", null }, Enumerable.Range(0, 3).Select(c => TileRun.StaticSprite(run.layers[0], c)?.name));
        Assert.Equal(new UiRect(0, 0, 3, 1), run.bounds);
        Assert.NotNull(prop);
    }

    [Theory]
    [InlineData("a sprite in the key", "flower", 0f)]
    [InlineData("a tile taller than its cell", "tower", 0f)]
    [InlineData("a tile at another art scale", "fine", 0f)]
    [InlineData("a map off the art grid", "flower", 0.01f)]
    public void A_key_that_cannot_be_baked_whole_is_listed_tile_by_tile(string why, string decoration, float offset)
    {
        // An offset of 0.01 units is 0.16 of a pixel at 16 pixels per unit, which puts every tile
        // between pixels.
        var (rt, cam, _) = Village(decoration, origin: new Vector2(offset, 0));
        // The label also switches the rug on, so this text must match the InlineData row. The rug
        // takes the decoration layer's sorting layer and order, 1, and so shares its key.
        if (why == "a sprite in the key")
            new GameObject("rug", rt, rt.scenes.mainScene).AddComponent(new SpriteRenderer
            { sprite = new Sprite("rug", "props.png", 0, 0, 16, 16, new Vector2(0.5f, 0f)), sortingLayerName = "Background", sortingOrder = 1 });

        var list = Baking();
        list.Collect(cam);

        var items = list.Items.ToArray();
        // The ground may still be a run. What matters is that no run holds the decoration and that
        // its tile is listed exactly once.
        Assert.DoesNotContain(items, i => i.tileRun != null && i.tileRun.layers.Any(l => l.name == "decoration"));
        Assert.Single(items, i => i.sprite?.name == decoration);
    }

    [Fact]
    public void What_a_later_layer_lays_over_an_animated_cell_is_drawn_after_it_and_left_out_of_the_copy()
    {
        var (_, cam, map) = Village(overWater: "bridge");

        var list = Baking();
        list.Collect(cam);

        // The run is drawn first, so a bridge baked into it would end up beneath the water.
        Assert.Equal(new[] { "run", "water_0@2.5", "bridge@2.5" }, list.Items.ToArray().Select(i => Name(i)));
        var deco = map.GetLayer("decoration");
        Assert.Null(TileRun.StaticSprite(deco, 2));
        Assert.Equal("flower", TileRun.StaticSprite(deco, 0).name);

        // Once the water is gone the bridge belongs to the copy again.
        map.SetTile("ground", 2, 0, "grass");
        list.Collect(cam);
        Assert.Equal(new[] { "run" }, list.Items.ToArray().Select(i => Name(i)));
        Assert.Equal("bridge", TileRun.StaticSprite(deco, 2).name);
    }

    [Fact]
    public void Changing_a_cell_changes_the_runs_version_and_collecting_again_allocates_nothing()
    {
        var (_, cam, map) = Village();
        var list = Baking();
        list.Collect(cam);
        int before = list[0].tileRun.Version(1);

        Assert.Equal(0, Allocations.Steady(() => { for (int i = 0; i < 10; i++) list.Collect(cam); }));
        Assert.Equal(before, list[0].tileRun.Version(1));
        // This cell was empty before, so the edit is a real change, unlike the repeated
        // collections above, which must leave the version alone.
        map.SetTile("decoration", 1, 0, "flower");
        list.Collect(cam);
        Assert.NotEqual(before, list[0].tileRun.Version(1));
    }
}
