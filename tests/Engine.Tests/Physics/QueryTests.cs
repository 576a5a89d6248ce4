/*
 * Checks what circle casts and overlap queries return: which colliders, in what order and with
 * what distances. The tests place shapes through PhysicsScene and query its world directly, mostly
 * without stepping first. Casts are ordered by distance and then by registration, overlaps by
 * registration alone, so the order of the Box and Circle calls is part of each expectation. One
 * test also holds repeated steps and list queries to zero allocation.
 */
using System.Numerics;

namespace Shellbrook.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void CircleCastAllReturnsHitsNearestFirstFilteredByMask()
    {
        var s = new PhysicsScene();
        s.Box("far", new Vector2(4f, 0f), Vector2.One);                    // face at 3.5
        s.Circle("near", new Vector2(2f, 0f), 0.5f);                       // surface at 1.5
        s.Box("trigger", new Vector2(3f, 0f), Vector2.One, trigger: true); // face at 2.5
        s.Box("upstairs", new Vector2(1f, 0f), Vector2.One, layer: 10);    // masked out
        s.Box("beside", new Vector2(2f, 3f), Vector2.One);                 // off the path

        var hits = s.world.CircleCastAll(Vector2.Zero, 0.25f, new Vector2(1f, 0f), 10f, ~(1 << 10));

        Assert.Equal(new[] { "near", "trigger", "far" }, hits.Select(h => h.collider.name));
        // A distance is how far the circle's centre travels, which is the surface's x less the
        // radius: 1.5 - 0.25 = 1.25 for the circle named near.
        Assert.Equal(new[] { 1.25f, 2.25f, 3.25f }, hits.Select(h => MathF.Round(h.distance, 4)));
        var first = hits[0];
        Assert.Equal(new Vector2(1.5f, 0f), first.point);
        Assert.Equal(new Vector2(-1f, 0f), first.normal);
        // The centroid is the circle's centre at the moment of contact, one radius back from the
        // contact point along the normal.
        Assert.Equal(new Vector2(1.25f, 0f), first.centroid);
        Assert.Equal("near", s.world.CircleCast(Vector2.Zero, 0.25f, Vector2.UnitX, 10f, ~(1 << 10)).collider.name);

        s.world.queriesHitTriggers = false;
        Assert.DoesNotContain(s.world.CircleCastAll(Vector2.Zero, 0.25f, Vector2.UnitX, 10f), h => h.collider.name == "trigger");
    }

    [Fact]
    public void EqualDistancesKeepRegistrationOrderAndStartingInsideIsDistanceZero()
    {
        var s = new PhysicsScene();
        // Both boxes have their face at x = 1.5 and cover y = 0, so they tie at distance 1.4. The
        // one called second is registered first and must come first, which rules out sorting by
        // name.
        s.Box("second", new Vector2(2f, 0.3f), Vector2.One);
        s.Box("first", new Vector2(2f, -0.3f), Vector2.One);
        s.Box("underfoot", Vector2.Zero, Vector2.One);
        var hits = s.world.CircleCastAll(Vector2.Zero, 0.1f, Vector2.UnitX, 5f);
        Assert.Equal(new[] { "underfoot", "second", "first" }, hits.Select(h => h.collider.name));
        Assert.Equal(0f, hits[0].distance);
        // All boxes here are on layer 0, so a mask with only bit 7 matches nothing, and a cast
        // without a hit converts to false.
        Assert.False(s.world.CircleCast(Vector2.Zero, 0.1f, Vector2.UnitX, 1f, 1 << 7));
    }

    [Theory]
    // A circle of radius 0.5 cast right at a unit box centred at (3, y): the face for small y, the rounded corner beyond.
    [InlineData(0f, 2f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0.8f, 2.1f)]  // corner: 2.5 - sqrt(0.25 - 0.09)
    [InlineData(1.1f, -1f)]   // passes above
    public void CastsRoundTheCornersOfBoxes(float y, float expected)
    {
        var s = new PhysicsScene();
        s.Box("box", new Vector2(3f, y), Vector2.One);
        var hit = s.world.CircleCast(Vector2.Zero, 0.5f, Vector2.UnitX, 10f);
        // A negative expectation marks a miss. At y = 1.1 the box's lower edge is at 0.6, beyond
        // the circle's reach of 0.5.
        if (expected < 0) Assert.False(hit);
        else Assert.Equal(expected, hit.distance, 3);
    }

    [Fact]
    public void OverlapQueriesFindShapesByMaskInRegistrationOrder()
    {
        var s = new PhysicsScene();
        s.Circle("coin", new Vector2(1f, 0f), 0.25f);
        s.Box("crate", Vector2.Zero, Vector2.One);
        s.Box("roof", Vector2.Zero, Vector2.One, layer: 10);
        s.Box("far", new Vector2(5f, 5f), Vector2.One);

        // Mask 1 admits layer 0 only, which drops the roof. The circle reaches x = 0.9 and the
        // coin starts at 0.75, so they overlap.
        Assert.Equal(new[] { "coin", "crate" }, s.world.OverlapCircleAll(new Vector2(0.5f, 0f), 0.4f, 1).Select(c => c.name));
        Assert.Equal(new[] { "coin", "crate", "roof" }, s.world.OverlapBoxAll(new Vector2(0.5f, 0f), new Vector2(1f, 1f)).Select(c => c.name));
        // The point is exactly the roof's corner, so a shape's boundary counts as part of it.
        Assert.Equal("roof", s.world.OverlapPoint(new Vector2(0.5f, 0.5f), 1 << 10).name);
        Assert.Null(s.world.OverlapPoint(new Vector2(3f, 3f)));
    }

    [Fact]
    public void QueriesSeeABodyMovedByItsTransformSinceTheLastStep()
    {
        var s = new PhysicsScene();
        var player = s.Box("player", Vector2.Zero, Vector2.One);
        s.Body(player);
        s.Steps(1);
        // No step follows this move, so the query itself has to notice the new position and drop
        // the old one.
        player.transform.position = new Vector2(20f, 20f);
        Assert.Equal("player", s.world.OverlapPoint(new Vector2(20f, 20f))?.name);
        Assert.Null(s.world.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void SteadyStepsAndListQueriesAllocateNothing()
    {
        var s = new PhysicsScene();
        for (int i = 0; i < 20; i++)
        {
            var b = s.Box("b" + i, new Vector2(i % 5, i / 5), new Vector2(0.5f, 0.5f));
            s.Body(b, velocity: new Vector2(i % 2 == 0 ? 0.5f : -0.5f, 0.3f));
            s.Box("t" + i, new Vector2(i % 5, i / 5 + 0.2f), Vector2.One, trigger: true);
        }
        // The scene has 40 colliders, so a capacity of 64 keeps the result lists from growing
        // while allocations are measured.
        var hits = new List<RaycastHit2D>(64);
        var found = new List<Collider2D>(64);
        void Frame()
        {
            s.world.Step(1f / 60f);
            s.world.CircleCastAll(Vector2.Zero, 0.2f, Vector2.UnitX, 5f, PhysicsWorld.AllLayers, hits);
            s.world.OverlapCircleAll(Vector2.One, 2f, PhysicsWorld.AllLayers, found);
        }
        // Steady runs the action once before measuring, which lets buffers reach their working
        // size. Each measured round then covers 20 frames with the bodies still moving.
        Assert.Equal(0, Allocations.Steady(() => { for (int i = 0; i < 20; i++) Frame(); }));
    }
}
