/*
 * Plays the send-away from both of its triggers, an Expell area that is walked into and a
 * RayCastForward that sees the player. Both tests load the woods, put the player near the trigger
 * and pass to ReadThroughAndLand, which expects the dialogue to be open already. The last test
 * builds its own Expell line under a villager without such a dialogue and expects the player to
 * stay free.
 */
using System.Numerics;
using Shellbrook.Engine;
using Type = Shellbrook.Game.NpcController.Dialogues.Type;

namespace Shellbrook.Game.Tests;

/// <summary>The Bandit King sends the player out of the woods, whether his camp is walked into or he sees them.</summary>
public class SendAwayTests
{
    static void ToTheWoods(VillagerRig rig)
    {
        rig.gm.LoadScene(4, "Woods", SortingLayers.Default, Layers.Ground);
        // Lets the load finish, so that later lookups find the objects of the woods.
        rig.run.Settle();
        Assert.Equal("Woods", rig.run.Area);
    }

    static void ReadThroughAndLand(VillagerRig rig)
    {
        Assert.True(rig.Open);
        var lines = rig.ReadToQuestion();
        Assert.Equal("Halt! These are the Bandit King's woods.", lines[0]);
        rig.Press(Key.Enter);
        rig.run.Settle();
        Assert.False(rig.Open);
        Assert.Equal("BrookHamlet", rig.run.Area);
        var f = SaveManager.FindFriend(DialogueBox.BanditKing);
        // The send-away leaves a record dated today with dialogue 0 and the quest flag set.
        Assert.Equal((rig.record.inGameDays, 0, true), (f.day, f.dialogueNum, f._questCompleted));
        Assert.False(rig.gm.UIopened);
    }

    [Fact]
    public void Walking_into_the_camp_stops_the_player_and_sends_them_back_to_the_village()
    {
        using var rig = new VillagerRig();
        ToTheWoods(rig);
        var camp = rig.runtime.FindObjectsOfType<Expell>().Single();
        rig.run.player.transform.position = camp.transform.position + new Vector2(1f, 1.6f);
        rig.run.Walk(new Vector2(0f, -1f), 30);
        // Contact turns the trigger solid. In the last test, where nobody is sent away, it must
        // stay a trigger.
        Assert.False(camp.GetComponent<Collider2D>().isTrigger);
        Assert.Equal(Vector2.Zero, rig.run.player.rgbd2D.velocity);
        ReadThroughAndLand(rig);
    }

    [Fact]
    public void Being_seen_by_the_watcher_sends_the_player_back_the_same_way()
    {
        using var rig = new VillagerRig();
        ToTheWoods(rig);
        var king = rig.runtime.FindObjectsOfType<RayCastForward>().Single();
        // He wears the watcher's look and faces the way he watches.
        var look = king.GetComponent<Animator>();
        Assert.Equal(("villager_02", -1f), (look.controller.name, look.GetFloat(AnimatorParams.MoveX)));
        // He watches towards negative X, so the player has to stand on that side of him to be
        // seen.
        rig.run.player.transform.position = king.transform.position + new Vector2(-1.2f, 0f);
        rig.runtime.Step();
        Assert.True(king.Detected);
        ReadThroughAndLand(rig);
    }

    [Fact]
    public void A_line_whose_villager_has_no_send_away_stays_open_and_lets_the_player_go()
    {
        using var rig = new VillagerRig();
        rig.run.ExpectLog("has no send-away to say");
        var npc = rig.Villager("Tester", false, VillagerRig.D(Type.Casual), VillagerRig.D(Type.Casual));
        var line = new GameObject("Line", rig.runtime, rig.runtime.scenes.mainScene);
        // The line belongs to the villager as its child. Its world position is set after
        // parenting, so where the villager stands does not matter.
        line.transform.SetParent(npc.transform, false);
        line.transform.position = rig.run.player.transform.position + new Vector2(0f, -1.2f);
        var trigger = line.AddComponent(new BoxCollider2D { size = new Vector2(3f, 0.5f), isTrigger = true });
        line.AddComponent<Expell>();
        rig.run.Walk(new Vector2(0f, -1f), 30);
        Assert.True(trigger.isTrigger);
        Assert.False(rig.Open);
        Assert.False(rig.gm.UIopened);
    }
}
