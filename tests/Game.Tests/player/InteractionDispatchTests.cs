/*
 * Boots the game and checks how the interactions registry in GameContext answers for an object: by
 * its tag's handler, by passing over scenery, or by a logged report. Some tests press the interact
 * control through ActionsRig, others ask the registry directly, which they do after a boot because
 * the handlers are registered by then.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The interact control hands objects to the handler registered for their tag.</summary>
public class InteractionDispatchTests
{
    [Fact]
    public void A_tag_nobody_serves_is_reported_once_by_name_and_the_player_can_walk_on()
    {
        using var rig = new ActionsRig(ActionsRig.Searchable("Mystery", 10.5f, 9.3f, tag: "Gizmo"));
        rig.run.ExpectLog("Nothing answers 'Mystery' (tag Gizmo)");
        rig.Stand(10.5f, 8f, 0, 1);

        rig.Interact();
        rig.run.Frames(1);
        // The second press meets the same object, and the count below must still be one.
        rig.Interact();

        // A press that found no handler must not leave the world held, or the player would be
        // stuck.
        Assert.False(rig.gm.UIopened);
        Assert.Single(rig.run.log.recent, l => l.text.Contains("Nothing answers 'Mystery'"));
    }

    [Fact]
    public void Scenery_is_passed_over_so_the_object_behind_answers()
    {
        // The lamp's near edge is at y 8.5 and the bush's at 8.8, so looking up from y 8 the lamp
        // comes first.
        using var rig = new ActionsRig(
            ActionsRig.Searchable("Lamp", 10.5f, 9.0f, tag: SceneController.LightTag),
            ActionsRig.Searchable("Bush", 10.5f, 9.3f));
        rig.Stand(10.5f, 8f, 0, 1);
        rig.Interact();
        Assert.Same(rig.Object("Bush").gameObject, rig.player.collided);
    }

    [Theory]
    [InlineData(0, "Search")]
    [InlineData(PlayerController.AnyTool, "Search")]
    [InlineData(PlayerController.FishingRod, "Fish")]
    [InlineData(PlayerController.Pickaxe, "Mine")]
    [InlineData(PlayerController.Shovel, "Dig")]
    public void The_prompt_word_follows_the_tool_an_object_asks_for(int tool, string verb)
    {
        using var rig = new ActionsRig(ActionsRig.Searchable("Spot", 10.5f, 9.3f, $"\"ItemRequired\": {tool}"));
        Assert.Equal(verb, GameContext.Current.interactions.VerbFor(rig.Object("Spot").gameObject)?.EN);
    }

    [Fact]
    public void Every_shipped_tag_is_served_or_known_as_scenery_or_reported()
    {
        using var run = new GameRun();
        run.Boot();
        var interactions = GameContext.Current.interactions;
        foreach (var tag in new[] { InteractableObject.Tag, ItemsInstaller.StorageTag, TimeInstaller.BedTag, ShopInstaller.ShopperTag })
            Assert.True(interactions.Handles(tag), tag);
        Assert.True(interactions.IsScenery(SceneController.LightTag));
        // A tag has one handler: the bed's is already registered, so a second must throw rather
        // than replace it.
        Assert.Throws<InvalidOperationException>(() => interactions.Register(TimeInstaller.BedTag, (_, _) => true));
    }
}
