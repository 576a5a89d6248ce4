/*
 * Puts a moving body at huge, infinite or NaN coordinates, steps the world and casts a circle from
 * the same spot, so that an index walking cell by cell over such a range would run past the
 * two-second limit.
 */
using System.Diagnostics;
using System.Numerics;

namespace Shellbrook.Engine.Tests.Physics;

public class FarPositionTests
{
    // A damaged save once put the player at 4.3e9: the index walked int.MaxValue cells at every start.
    [Theory]
    [InlineData(4.3e9f, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(float.NegativeInfinity, float.PositiveInfinity)]
    [InlineData(float.NaN, float.NaN)]
    [InlineData(-3e38f, 3e38f)]
    public void A_collider_at_any_float_position_is_indexed_and_stepped_in_bounded_time(float x, float y)
    {
        var s = new PhysicsScene();
        s.Box("wall", Vector2.Zero, Vector2.One);
        var far = s.Box("far", new Vector2(x, y), Vector2.One);
        s.Body(far, velocity: new Vector2(1f, 1f));
        var clock = Stopwatch.StartNew();

        s.Steps(5);
        var hits = s.world.CircleCastAll(new Vector2(x, y), 0.5f, Vector2.UnitX, 1e9f);

        Assert.True(clock.ElapsedMilliseconds < 2000, $"took {clock.ElapsedMilliseconds} ms");
        Assert.NotNull(hits);
        // The wall shares the index with the far collider, so finding it shows that ordinary
        // lookups still work afterwards.
        Assert.Equal("wall", s.world.CircleCast(new Vector2(-3f, 0f), 0.25f, Vector2.UnitX, 10f).collider.name);
    }
}
