/*
 * Checks when trigger contacts begin, continue and end, as heard by ContactLog components.
 * Crossing builds the usual setup, a still trigger and a kinematic walker, and the tests step it
 * and compare the logged entries. A contact gives one enter, then stays, then one exit, and the
 * exit must also come when the trigger vanishes instead of being left behind. The last two tests
 * cover which pairs may touch and in what order they are reported.
 */
using System.Numerics;

namespace Shellbrook.Engine.Tests.Physics;

public class TriggerTests
{
    // A trigger at x = 2 and a body walking through it at 3 units per second.
    static (PhysicsScene s, GameObject zone, GameObject walker, ContactLog zoneLog, ContactLog walkerLog) Crossing(Scene zoneScene = null)
    {
        var s = new PhysicsScene();
        var zone = s.Box("zone", new Vector2(2f, 0f), new Vector2(1f, 1f), trigger: true, scene: zoneScene);
        var walker = s.Box("walker", Vector2.Zero, new Vector2(0.5f, 0.5f));
        // The walker covers 0.05 units a step and touches the zone while its x is between 1.25 and
        // 2.75, so it enters after about 25 steps and leaves after about 55.
        s.Body(walker, RigidbodyType2D.Kinematic, new Vector2(3f, 0f));
        return (s, zone, walker, zone.AddComponent<ContactLog>(), walker.AddComponent<ContactLog>());
    }

    [Fact]
    public void EnterOnceThenStayEveryStepThenExitOnceOnBothObjects()
    {
        var (s, _, walker, zoneLog, walkerLog) = Crossing();
        s.Steps(120);
        Assert.True(walker.transform.position.X > 3f);
        foreach (var (log, other) in new[] { (zoneLog, "walker"), (walkerLog, "zone") })
        {
            Assert.Equal(1, log.Count("enter:" + other));
            Assert.Equal(1, log.Count("exit:" + other));
            // Overlap lasts while the centres are within 0.75: 1.5 units at 3 per second = about 30 steps.
            Assert.InRange(log.Count("stay:" + other), 27, 31);
            // With one enter at the start and one exit at the end, whatever lies between can only
            // be stays.
            Assert.Equal("enter:" + other, log.heard[0]);
            Assert.Equal("exit:" + other, log.heard[^1]);
        }
    }

    /// <summary>
    /// These strings select the branches in the test below. The first four act after the walker has
    /// entered; the last one is armed beforehand and acts from inside the enter callback.
    /// </summary>
    public static TheoryData<string> Removals => new() { "disable collider", "deactivate", "destroy", "unload scene", "destroy in callback" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void ContactEndsWithAnExitWhenTheTriggerLeavesTheWorld(string how)
    {
        Scene area = null;
        PhysicsScene s = null;
        GameObject zone = null, walker = null;
        ContactLog walkerLog = null;
        (s, zone, walker, _, walkerLog) = Crossing();
        s.rt.scenes.RegisterFactory("Area", sc => area = sc);
        if (how == "unload scene")
        {
            s.rt.scenes.LoadSceneAdditive("Area");
            s.rt.SafePoint();
            // The zone was made in the main scene, so it is hung under an object of Area to go
            // away when that scene is unloaded. The area variable is filled by the factory and can
            // be used only after the SafePoint call.
            zone.transform.SetParent(area.CreateObject("holder").transform);
        }
        if (how == "destroy in callback")
            walkerLog.onEnter = other => Component.Destroy(other.gameObject);
        s.Steps(35); // inside the zone by now
        Assert.Equal(1, walkerLog.Count("enter:zone"));

        switch (how)
        {
            case "disable collider": zone.GetComponent<BoxCollider2D>().enabled = false; break;
            case "deactivate": zone.SetActive(false); break;
            case "destroy": Component.Destroy(zone); break;
            case "unload scene": s.rt.scenes.UnloadScene("Area"); s.rt.SafePoint(); break;
        }
        // Counted after the removal and before more steps, so a stay sent for the vanished zone
        // would raise the number.
        int stays = walkerLog.Count("stay:zone");
        s.Steps(5);

        Assert.Equal(1, walkerLog.Count("exit:zone"));
        Assert.Equal(stays, walkerLog.Count("stay:zone"));
        Assert.Equal(0, s.world.ContactCount);
    }

    [Fact]
    public void NoContactWithoutAMovingBodyOrAcrossIgnoredLayers()
    {
        var s = new PhysicsScene();
        var zone = s.Box("zone", Vector2.Zero, Vector2.One, layer: 3, trigger: true);
        var log = zone.AddComponent<ContactLog>();
        s.Box("wall", Vector2.Zero, Vector2.One);                      // static: never touches a static trigger
        // The visitor overlaps the zone from the start and has a body, so the ignored layer pair
        // is the only thing that keeps them apart.
        var visitor = s.Box("visitor", Vector2.Zero, Vector2.One, layer: 5);
        s.Body(visitor, RigidbodyType2D.Kinematic);
        s.world.IgnoreLayerCollision(3, 5);
        s.Steps(3);
        Assert.Empty(log.heard);

        s.world.IgnoreLayerCollision(3, 5, false);
        s.Steps(1);
        // Lifting the ignore starts the contact in the next step without any movement. The first
        // step gives an enter without a stay, and the bodiless wall still gives nothing.
        Assert.Equal(new[] { "enter:visitor" }, log.heard);
    }

    [Fact]
    public void BodiesAndTriggersTakePartInRegistrationOrder()
    {
        var s = new PhysicsScene();
        var zone = s.Box("zone", Vector2.Zero, new Vector2(4f, 4f), trigger: true);
        var log = zone.AddComponent<ContactLog>();
        // The names are deliberately out of alphabetical order, so only registration order can
        // give c, a, b.
        foreach (var n in new[] { "c", "a", "b" }) s.Body(s.Box(n, Vector2.Zero, Vector2.One), RigidbodyType2D.Kinematic);
        s.Steps(1);
        Assert.Equal(new[] { "enter:c", "enter:a", "enter:b" }, log.heard);
    }
}
