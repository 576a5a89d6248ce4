/*
 * Tests objects that act by their own rules: chance objects that vanish or rest, watchers that
 * send the player away, and a miner who looks towards the player. Most tests place objects through
 * an ActionsRig and step frames, while the miner's look is a plain function of an offset. The
 * watcher tests depend on the game manager's dialogueBox, which has to be set before the player is
 * seen.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class WorldObjectsTests
{
    /// <summary>
    /// At 100 percent the spawn roll cannot fail, so an object that is gone must be gone because of
    /// its search.
    /// </summary>
    const string Chance = "\"randomSpawn\": true, \"percentageSpawn\": 100, \"nextRedeemableHours\": 24";

    [Fact]
    public void A_searched_chance_object_goes_and_one_still_resting_but_shown_gives_only_its_description()
    {
        using var rig = new ActionsRig(
            ActionsRig.Searchable("Chest", 10.5f, 7.3f, ActionsRig.Loot(53) + ", " + Chance),
            ActionsRig.Searchable("Stump", 20.5f, 7.3f, ActionsRig.Loot(53) + ", " + Chance + ", \"spawnAnyway\": true"));
        rig.Stand(10.5f, 8f, 0, -1);
        rig.Interact();
        Assert.Equal(1, rig.InBag(53));
        Assert.False(rig.Object("Chest").gameObject.activeSelf);

        rig.RunUntil(() => !rig.gm.UIopened);
        // Puts the stump to rest by saving its position, without searching it; spawnAnyway then
        // keeps it present.
        SaveManager.SaveInteracted(new Vector3(20.5f, 7.3f, 0f));
        Assert.True(rig.Object("Stump").IsPresent(rig.run.runtime.random));
        rig.Stand(20.5f, 8f, 0, -1);
        rig.Interact();
        // The one item is still the chest's; the stump added none.
        Assert.Equal(1, rig.InBag(53));
        Assert.Equal("about Stump", rig.player.DPU_Description.text);
        Assert.True(rig.player.DescriptionPopup.activeSelf);
    }

    /// <summary>
    /// With two dollar signs only double braces are filled in, so the single ones stay as JSON. X 1
    /// and Y 0 make the watcher look right.
    /// </summary>
    static string Watcher(float x, float y)
        => $$"""
           { "name": "BanditKing", "layer": 8, "position": [{{x}}, {{y}}], "collider": { "type": "box", "size": [0.6, 0.3] },
             "components": [ { "type": "Patrolling", "fields": { "X": 1, "Y": 0 } }, { "type": "RayCastForward" } ] }
           """;

    /// <summary>Stands in for the dialogue box: counts the send-away dialogues it is asked for.</summary>
    sealed class SendAwayCounter : Component
    {
        public int calls;
        public void StartExpell(NpcController npc) => calls++;
    }

    [Fact]
    public void A_watcher_sends_the_player_away_the_first_time_it_sees_them_and_never_again()
    {
        using var rig = new ActionsRig(Watcher(14f, 8f));
        var box = new GameObject("DialogueBox", rig.run.runtime, rig.run.runtime.scenes.mainScene).AddComponent<SendAwayCounter>();
        rig.gm.dialogueBox = box.gameObject;
        var watcher = rig.run.runtime.FindObjectOfType<RayCastForward>();
        rig.Stand(20f, 8f, 0, -1);
        rig.run.Frames(2);
        Assert.False(watcher.Detected);   // behind its one unit of sight

        // The feet start at 15.2 and the watcher's box ends at 14.3, a gap of 0.9 that lies within
        // its sight.
        rig.Stand(15.5f, 8f, 0, -1);
        rig.run.Frames(1);
        Assert.True(watcher.Detected);
        Assert.True(rig.gm.UIopened);
        Assert.Equal(1, box.calls);

        // Ends the hold taken by the sighting; otherwise UIopened would still be true at the end
        // and hide whether a second one happened.
        rig.gm.windows.Release();
        rig.Stand(20f, 8f, 0, -1);
        rig.run.Frames(2);
        rig.Stand(15.5f, 8f, 0, -1);
        rig.run.Frames(2);
        Assert.False(rig.gm.UIopened);
        Assert.Equal(1, box.calls);
    }

    [Fact]
    public void A_watcher_with_no_dialogue_box_to_speak_through_leaves_the_world_moving()
    {
        using var rig = new ActionsRig(Watcher(14f, 8f));
        rig.run.ExpectLog("has no send-away to say");
        rig.Stand(15.5f, 8f, 0, -1);
        rig.run.Frames(1);
        // The sighting still counts, but no hold may be taken, as no dialogue would ever end it.
        Assert.True(rig.run.runtime.FindObjectOfType<RayCastForward>().Detected);
        Assert.False(rig.gm.UIopened);
    }

    /// <summary>
    /// The threshold is inclusive: 0.8 turns the head and 0.79 does not, alike on both sides.
    /// </summary>
    [Theory]
    [InlineData(0.8f, "Looks right")]
    [InlineData(0.79f, "Looks middle")]
    [InlineData(-0.79f, "Looks middle")]
    [InlineData(-0.8f, "Looks left")]
    public void The_miner_turns_its_head_once_the_player_is_0_8_units_aside(float offset, string state)
        => Assert.Equal(state, Miner.LookFor(offset));
}
