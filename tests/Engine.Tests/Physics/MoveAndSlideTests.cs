/*
 * Checks how moving bodies meet solid colliders: where they stop, which part of the motion
 * survives and what they pass through. Each test builds its own PhysicsScene, places boxes or
 * circles, gives a body a velocity or a target, steps the runtime and reads the transform back.
 * Sixty steps make one second, so a velocity of 3 should show up as 3 units of travel. Distances
 * are chosen so that a stopped body and a free one end far apart.
 */
using System.Numerics;

namespace Shellbrook.Engine.Tests.Physics;

public class MoveAndSlideTests
{
    // A wall whose left face is at x = 1.5; the mover is 1 wide (or a radius-0.5 circle), starting at the origin.
    static GameObject Mover(PhysicsScene s, string shape, int layer = 0)
        => shape == "box" ? s.Box("mover", Vector2.Zero, Vector2.One, layer) : s.Circle("mover", Vector2.Zero, 0.5f, layer);

    /// <summary>
    /// With the face at 1.5 and a half width of 0.5, the mover's centre can get no further than x =
    /// 1, for the box and the circle alike.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("circle")]
    public void StopsAtAWallAndSlidesAlongIt(string shape)
    {
        var s = new PhysicsScene();
        s.Box("wall", new Vector2(2f, 0f), new Vector2(1f, 20f));
        var mover = Mover(s, shape);
        var body = s.Body(mover, velocity: new Vector2(6f, 3f));

        s.Steps(60); // one second: would reach x = 6 without the wall

        var p = mover.transform.position;
        Assert.InRange(p.X, 1f - 0.01f, 1f); // right edge rests on the wall's face, never inside
        Assert.Equal(3f, p.Y, 2);            // the free axis carries on
        Assert.Equal(0f, body.velocity.X);   // the blocked axis lost its speed
    }

    [Fact]
    public void WalkingAlongAFlushRowOfTilesDoesNotCatchOnTheirSeams()
    {
        // The tiles are 1 wide and 1 apart, so their tops form one line at y = -0.5 with a seam at
        // each half unit. The mover crosses three seams on its way to x = 3, and a sideways hit on
        // one would leave it short.
        var s = new PhysicsScene();
        for (int i = 0; i < 10; i++) s.Box("floor" + i, new Vector2(i, -1f), Vector2.One);
        var mover = s.Box("mover", new Vector2(0f, 0f), new Vector2(0.8f, 1f)); // bottom exactly on the tiles' tops
        s.Body(mover, velocity: new Vector2(3f, 0f));
        s.Steps(60);
        Assert.Equal(3f, mover.transform.position.X, 2);
    }

    [Theory]
    [InlineData(0f, 3f)]    // resting exactly on the floor's top, walking up
    [InlineData(3f, 0f)]    // pressed exactly against its right side, walking off to the right
    public void ABodyTouchingASolidExactlyCanStepAwayFromIt(float vx, float vy)
    {
        var s = new PhysicsScene();
        s.Box("floor", new Vector2(0f, -1f), new Vector2(1f, 1f));
        // For vx > 0 the mover sits at (1, -1), its left edge on the floor's right side at x =
        // 0.5. Otherwise it sits at the origin, its bottom on the floor's top at y = -0.5.
        // Touching must not count as blocked when the motion leads away.
        var mover = s.Box("mover", new Vector2(vx > 0 ? 1f : 0f, vx > 0 ? -1f : 0f), Vector2.One); // edge flush with the floor's
        s.Body(mover, velocity: new Vector2(vx, vy));
        var from = mover.transform.position;
        s.Steps(60);
        var to = mover.transform.position;
        Assert.Equal((from.X + vx, from.Y + vy), (MathF.Round(to.X, 2), MathF.Round(to.Y, 2)));
    }

    [Fact]
    public void KinematicBodiesAndIgnoredLayersPassThrough()
    {
        var s = new PhysicsScene();
        s.Box("wall", new Vector2(2f, 0f), new Vector2(1f, 20f), layer: 10);
        var kinematic = s.Box("ghost", Vector2.Zero, Vector2.One, layer: 0);
        s.Body(kinematic, RigidbodyType2D.Kinematic, new Vector2(6f, 0f));
        // The wall reaches from y = -10 to 10, so at y = 5 this body would hit it if layers 8 and
        // 10 still collided.
        var onEight = s.Box("player", new Vector2(0f, 5f), Vector2.One, layer: 8);
        s.Body(onEight, velocity: new Vector2(6f, 0f));
        s.world.IgnoreLayerCollision(8, 10);

        s.Steps(60);

        Assert.Equal(6f, kinematic.transform.position.X, 2);
        Assert.Equal(6f, onEight.transform.position.X, 2);
        // The pair was set as (8, 10) and is read as (10, 8), so the setting must hold in both
        // directions.
        Assert.True(s.world.GetIgnoreLayerCollision(10, 8));
        Assert.False(s.world.GetIgnoreLayerCollision(8, 0));
        Assert.Equal(~(1 << 10), s.world.GetLayerCollisionMask(8));
    }

    [Fact]
    public void ABodyInsideAColliderThatTurnsSolidCanLeaveButNotGoDeeper()
    {
        var s = new PhysicsScene();
        var gate = s.Box("gate", new Vector2(1f, 0f), new Vector2(2f, 2f), trigger: true);
        var mover = s.Box("player", new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f));
        var body = s.Body(mover, velocity: new Vector2(1f, 0f));
        // This step runs while the gate is still a trigger, so the player is inside it, at about x
        // = 0.517, when it turns solid.
        s.Steps(1);
        gate.GetComponent<BoxCollider2D>().isTrigger = false;

        float before = mover.transform.position.X;
        s.Steps(10);
        Assert.Equal(before, mover.transform.position.X, 4);

        // The gate spans x = 0 to 2, so going left is the way out; a free second at this speed
        // ends near x = -2.5.
        body.velocity = new Vector2(-3f, 0f);
        s.Steps(60);
        Assert.True(mover.transform.position.X < -1.5f);
    }

    [Fact]
    public void MovePositionGoesToTheTargetInTheNextStepButStillStopsAtWalls()
    {
        var s = new PhysicsScene();
        s.Box("wall", new Vector2(2f, 0f), new Vector2(1f, 20f));
        var mover = s.Box("mover", Vector2.Zero, Vector2.One);
        var body = s.Body(mover);
        body.MovePosition(new Vector2(0.5f, 4f));
        s.Steps(1);
        Assert.Equal(new Vector2(0.5f, 4f), mover.transform.position);
        // The wall's face limits the centre to x = 1, so the target at x = 5 is cut short even
        // though the move takes a single step.
        body.MovePosition(new Vector2(5f, 4f));
        s.Steps(1);
        Assert.InRange(mover.transform.position.X, 0.99f, 1f);
    }

    [Fact]
    public void CollidersOnChildrenMoveWithTheirParentsBodyAndScale()
    {
        var s = new PhysicsScene();
        s.Box("wall", new Vector2(3f, 0f), new Vector2(1f, 20f));
        var root = new GameObject("root", s.rt, s.rt.scenes.mainScene);
        root.transform.localScale = new Vector2(2f, 2f);
        var feet = new GameObject("feet", s.rt, s.rt.scenes.mainScene);
        feet.transform.SetParent(root.transform, false);
        // The root has no collider of its own, so only this child can stop it. Its half width of
        // 0.5 against the face at 2.5 leaves the root at x = 2.
        var box = feet.AddComponent(new BoxCollider2D { size = new Vector2(0.5f, 0.5f) }); // 1 x 1 in the world
        var body = s.Body(root, velocity: new Vector2(6f, 0f));
        Assert.Same(body, box.attachedRigidbody);
        s.Steps(60);
        Assert.InRange(root.transform.position.X, 1.99f, 2f);
    }
}
