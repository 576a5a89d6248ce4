/*
 * Drives a booted game into the fisherman's hut, walks the player up to the chest, and checks that
 * the prompt targets it and that E adds one item and plays the found-item animation.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The chest in the fisherman's hut looks like the woods' chests, and is met like them.</summary>
public class HutChestTests
{
    [Fact]
    public void Standing_at_the_chest_shows_its_prompt_and_E_searches_it()
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        run.PassTitle();
        run.gm.LoadScene(1, "FisherManHut", SortingLayers.Default, Layers.Ground);
        run.Settle();
        var player = run.player;
        player.transform.position = new Vector2(-4.5f, 2f);
        run.Walk(new Vector2(0f, 1f), 30);
        run.Frames(2);
        var prompt = run.runtime.FindObjectOfType<InteractPrompt>();
        Assert.Equal("Chest", prompt.Target?.name);

        // Counted after the walk and before the key press, so the difference of one comes from the
        // search alone, whatever the inventory already held.
        int held = SaveManager.data._inventory.Sum(c => c.itemQuantity);
        run.Press(Key.E);
        Assert.Equal(held + 1, SaveManager.data._inventory.Sum(c => c.itemQuantity));
        Assert.True(player.anim.IsInState("PlayerFoundItem"));
    }
}
