/*
 * Assembles the tile set: Build paints the ground, water, building and terrain tiles through the
 * other methods of this class and registers each result under a name. Still tiles go in through
 * Add, and lists of four frames through AddAnimation with a time per frame. Families such as
 * edges, shores, roofs and cliffs are made in loops that put the side or part into the name.
 * Nothing is kept between calls apart from the ArtSet being filled.
 */
namespace Shellbrook.ArtGen;

/// <summary>16x16 ground, water, building and terrain tiles (tiles.png). Every texture wraps at 16 px so tiles join seamlessly.</summary>
public static partial class TileArt
{
    /// <summary>
    /// Tile size in pixels. Many methods also write 15, 16 or fixed columns directly, so changing
    /// this value alone would not resize the art.
    /// </summary>
    const int S = 16;
    /// <summary>
    /// Seconds per frame; four frames make a one-second loop.
    /// </summary>
    const float WaterFrameTime = 0.25f;

    public static ArtSet Build()
    {
        var set = new ArtSet("tiles.png");
        for (int v = 0; v < 4; v++) set.Add($"tile_grass_{v}", Grass(v));
        set.Add("tile_sand", Sand(0));
        set.Add("tile_sand_1", Sand(1));
        set.Add("tile_sand_2", Sand(2));
        set.Add("tile_path", Path(0));
        set.Add("tile_path_1", Path(1));
        set.Add("tile_path_stone", Cobbles("tile_path_stone", Palette.Cobble));
        // Eight sides give sixteen tiles. GrassLip paints into the pixmap it is handed, so each
        // call gets a new Path(0) or Sand(0).
        foreach (var (side, grass) in Edges)
        {
            set.Add($"tile_path_edge_{side}", GrassLip(Path(0), grass, Palette.Dirt[1]));
            set.Add($"tile_sand_edge_{side}", GrassLip(Sand(0), grass, Palette.Sand[1]));
        }
        set.Add("tile_woods_floor", WoodsFloor(0));
        set.Add("tile_woods_floor_1", WoodsFloor(1));
        set.Add("tile_mine_floor", MineFloor(0));
        set.Add("tile_mine_floor_1", MineFloor(1));
        set.Add("tile_woods_path", WoodsPath());
        // Half as slow again as the open water: 0.375 seconds per frame, 1.5 seconds for the loop.
        set.AddAnimation("tile_mine_pool", Enumerable.Range(0, 4).Select(MinePool).ToList(), WaterFrameTime * 1.5f, true);
        set.Add("tile_mine_wall", MineWall(false));
        set.Add("tile_mine_wall_top", MineWall(true));
        set.Add("tile_mine_exit_l", MineExit(left: true));
        set.Add("tile_mine_exit_r", MineExit(left: false));
        set.Add("tile_mine_exit_glow", MineExitGlow());

        set.AddAnimation("tile_water", Enumerable.Range(0, 4).Select(f => Water(f, deep: false)).ToList(), WaterFrameTime, true);
        set.AddAnimation("tile_water_deep", Enumerable.Range(0, 4).Select(f => Water(f, deep: true)).ToList(), WaterFrameTime, true);
        // Shore and DeepEdge use the same land function, so the line where deep water turns
        // shallow bends like the beach of the same name. Twelve entries give twenty-four
        // animations. ToList paints the frames at once.
        foreach (var (name, land) in Shores)
        {
            set.AddAnimation($"tile_shore_{name}", Enumerable.Range(0, 4).Select(f => Shore(land, f)).ToList(), WaterFrameTime, true);
            set.AddAnimation($"tile_water_deep_{name}", Enumerable.Range(0, 4).Select(f => DeepEdge(land, f)).ToList(), WaterFrameTime, true);
        }

        // Seam 1 gives indoor boards a softer joint than the darkest shade, which the bridge and
        // pier keep by default.
        set.Add("tile_floor_wood", Planks(Palette.Wood, horizontal: true, "floor_wood", seam: 1));
        set.Add("tile_floor_wood_dark", Planks(Palette.Brown, horizontal: true, "floor_wood_dark", seam: 1));
        set.Add("tile_floor_stone", Cobbles("floor_stone", Palette.Plaster));
        set.Add("tile_floor_check", Checker());
        set.Add("tile_rug", Rug(Palette.Red, Palette.Gold));
        set.Add("tile_rug_blue", Rug(Palette.Blue, Palette.Cream));
        set.Add("tile_void", Void());
        set.Add("tile_backdrop", Backdrop());
        foreach (var side in new[] { "n", "s", "e", "w", "ne", "nw", "se", "sw" }) set.Add($"tile_frame_{side}", FramePiece(side));

        set.Add("tile_wall_plaster", InteriorWall(Palette.Plaster, Palette.Wood));
        set.Add("tile_wall_wood", LogWall());
        set.Add("tile_wall_top", WallTop());
        set.Add("tile_wall_cap", WallCap());
        // The window goes onto a newly built wall with the same arguments as the plain tile, so
        // the two match around it.
        set.Add("tile_wall_window", WithWindow(InteriorWall(Palette.Plaster, Palette.Wood), lit: false));
        set.Add("tile_wall_house", HouseWall(false));
        set.Add("tile_wall_house_window", WithWindow(HouseWall(false), lit: false));
        set.Add("tile_wall_house_window_lit", WithWindow(HouseWall(false), lit: true));
        set.Add("tile_wall_house_beam", HouseWall(true));
        set.Add("tile_wall_stone", StoneWall());
        // Three colours by five parts make fifteen roof tiles. The colour in the name is only a
        // label; the ramp beside it sets the look.
        foreach (var (colour, ramp) in new[] { ("red", Palette.Roof), ("teal", Palette.Teal), ("slate", Palette.Navy) })
            foreach (var part in new[] { "fill", "ridge", "eave", "left", "right" })
                set.Add($"tile_roof_{colour}_{part}", Roof(ramp, part));

        set.Add("tile_stairs", Stairs(Palette.Cobble));
        set.Add("tile_stairs_wood", Stairs(Palette.Wood));
        set.Add("tile_bridge", Bridge(vertical: false));
        set.Add("tile_bridge_v", Bridge(vertical: true));
        // The seed must stay equal to the one in PierEdge, or the boards will not match where the
        // two tiles meet.
        set.Add("tile_pier", Planks(Palette.Wood, horizontal: false, "pier"));
        set.Add("tile_pier_edge", PierEdge());
        foreach (var part in new[] { "top", "top_l", "top_r", "face", "face_l", "face_r", "base" })
            set.Add($"tile_cliff_{part}", Cliff(part));
        set.Add("tile_fence_h", Fence(horizontal: true));
        set.Add("tile_fence_v", Fence(horizontal: false));
        set.Add("tile_fence_post", FencePost());
        return set;
    }
}
