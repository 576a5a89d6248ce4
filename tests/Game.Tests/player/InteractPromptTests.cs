/*
 * Follows one InteractPrompt through three situations: an object in reach, the world held, and the
 * player turned away. A frame is run after each change, before the prompt is read again.
 */
namespace Shellbrook.Game.Tests;

/// <summary>The prompt names what the interact key would do, and only while the player could do it.</summary>
public class InteractPromptTests
{
    [Fact]
    public void The_prompt_shows_over_what_is_in_reach_and_hides_when_nothing_is_or_the_world_is_held()
    {
        // The object's required rod is what the verb "Fish" is checked against.
        using var rig = new ActionsRig(ActionsRig.Searchable("Pool", 10.5f, 9.3f, $"\"ItemRequired\": {PlayerController.FishingRod}"));
        var prompt = rig.run.runtime.FindObjectOfType<InteractPrompt>();
        rig.run.PassTitle();

        rig.Stand(10.5f, 8f, 0, 1);
        rig.run.Frames(1);
        Assert.Same(rig.Object("Pool").gameObject, prompt.Target);
        Assert.True(prompt.box.gameObject.activeSelf);
        Assert.Equal("Fish", prompt.verbText.text);

        rig.gm.windows.Hold();
        rig.run.Frames(1);
        Assert.False(prompt.box.gameObject.activeSelf);
        // Released before turning away, so the hold cannot be what hides the box next.
        rig.gm.windows.Release();

        rig.Stand(10.5f, 8f, 0, -1); // turned away
        rig.run.Frames(1);
        Assert.Null(prompt.Target);
        Assert.False(prompt.box.gameObject.activeSelf);
    }
}
