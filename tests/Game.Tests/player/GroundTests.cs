/*
 * Pins how Ground.OfTile maps a tile's name to the ground it sounds like, or to null. One theory
 * walks the names that have a kind, the other those that have none.
 */
namespace Shellbrook.Game.Tests;

public class GroundTests
{
    /// <summary>
    /// A word such as path or floor does not settle the kind alone: tile_path_edge_n is Grass, but
    /// tile_path_stone is Stone.
    /// </summary>
    [Theory]
    [InlineData("tile_grass_2", Ground.Kind.Grass)]
    [InlineData("tile_path_edge_n", Ground.Kind.Grass)]
    [InlineData("tile_woods_floor_1", Ground.Kind.Grass)]
    [InlineData("tile_floor_wood_dark", Ground.Kind.Boards)]
    [InlineData("tile_pier_edge", Ground.Kind.Boards)]
    [InlineData("tile_bridge_v", Ground.Kind.Boards)]
    [InlineData("tile_stairs_wood", Ground.Kind.Boards)] // wooden stairs sound like boards, not stone
    [InlineData("tile_path_stone", Ground.Kind.Stone)]
    [InlineData("tile_mine_floor", Ground.Kind.Stone)]
    [InlineData("tile_floor_check", Ground.Kind.Stone)]
    [InlineData("tile_sand_edge_sw", Ground.Kind.Sand)]
    [InlineData("tile_shore_n_2", Ground.Kind.Sand)]
    public void Each_tile_sounds_like_its_ground(string tile, Ground.Kind kind) => Assert.Equal(kind, Ground.OfTile(tile));

    [Theory]
    [InlineData(null)]
    [InlineData("tile_fence_h")]
    [InlineData("tile_wall_top")]
    public void Tiles_that_are_not_ground_say_nothing(string tile) => Assert.Null(Ground.OfTile(tile));
}
