namespace Shellbrook.Game.Tests;

/// <summary>How far and how wide the interact control reaches, and which of several things it takes.</summary>
public class InteractReachTests
{
    // A 1 x 1 bush at (10.5, 9.3): it spans x 10 to 11 and y 8.8 to 9.8. The player's feet are 0.6 wide
    // and 0.3 tall above the standing point.
    [Theory]
    [InlineData(10.5f, 10.7f, 0, -1)] // above it, facing down, 0.9 of a tile between feet and bush
    [InlineData(10.5f, 7.6f, 0, 1)]   // below it, facing up, the same gap
    [InlineData(8.8f, 9.0f, 1, 0)]    // to its left, facing right
    [InlineData(12.2f, 9.0f, -1, 0)]  // to its right, facing left
    [InlineData(9.8f, 8.3f, 0, 1)]    // below and a little to one side of it
    public void A_bush_within_a_tile_in_front_is_reached_in_every_facing(float x, float y, int fx, int fy)
    {
        using var rig = new ActionsRig(ActionsRig.Searchable("Bush", 10.5f, 9.3f));
        rig.Stand(x, y, fx, fy);
        rig.Interact();
        Assert.Same(rig.Object("Bush").gameObject, rig.player.collided);
    }

    [Fact]
    public void Two_tiles_away_is_out_of_reach()
    {
        using var rig = new ActionsRig(ActionsRig.Searchable("Bush", 10.5f, 9.3f));
        rig.Stand(10.5f, 6.6f, 0, 1);
        rig.Interact();
        Assert.Null(rig.player.collided);
    }

    [Fact]
    public void What_stands_in_front_wins_over_what_the_player_backs_onto_or_brushes_beside()
    {
        using var rig = new ActionsRig(
            ActionsRig.Searchable("Behind", 10.5f, 7.5f),  // its top edge touches the player's heels
            ActionsRig.Searchable("Beside", 9.7f, 8.2f),   // its right edge touches the player's side
            ActionsRig.Searchable("Ahead", 10.5f, 9.3f));  // half a tile in front
        rig.Stand(10.5f, 8.0f, 0, 1);
        rig.Interact();
        Assert.Same(rig.Object("Ahead").gameObject, rig.player.collided);
        var prompt = rig.run.runtime.FindObjectOfType<InteractPrompt>();
        rig.run.PassTitle();
        rig.Stand(10.5f, 8.0f, 0, 1);
        rig.run.Frames(1);
        Assert.Same(rig.Object("Ahead").gameObject, prompt.Target);
    }
}
