/*
 * Checks which position is saved around sleeping. While the player lies in bed the transform is
 * moved onto the bed, but StandingPosition keeps the bedside, and that is what a save writes and
 * where the player gets up. Before sleep is agreed, or after a no, the two have not parted.
 */
using System.Numerics;

namespace Shellbrook.Game.Tests;

public class SleepInBedTests
{
    [Fact]
    public void The_player_sleeps_in_the_bed_and_gets_up_where_they_stood_and_a_save_in_bed_keeps_that_place()
    {
        using var rig = new ActionsRig("""{ "name": "Bed", "tag": "Bed", "layer": 8, "position": [10.5, 7.3], "collider": { "type": "box", "size": [1, 1], "offset": [0, 0.5] } }""");
        rig.record.inGameHrs = 22;
        var bedside = new Vector2(11.6f, 7.6f);
        // The bed's collider spans x from 10 to 11, so the player stands 0.6 to its right, facing
        // left towards it.
        rig.Stand(bedside.X, bedside.Y, -1, 0);
        rig.Interact();
        rig.run.Frames(2);
        rig.gm.confirmPrompt.Yes();

        Assert.True(rig.RunUntil(() => rig.anim.IsInState("GoingSleep")));
        var inBed = rig.player.transform.position;
        // Just in front of the bed's foot, so the lying figure is drawn over the bed.
        Assert.Equal(new Vector2(10.5f, 7.29f), inBed, new Vector2Near());
        Assert.Equal(bedside, rig.player.StandingPosition);
        // Quitting saves while the transform is still on the bed. The run keeps stepping
        // afterwards, so the same test can also watch the waking.
        rig.run.Quit();
        Assert.Equal((bedside.X, bedside.Y), (SaveManager.data.playerPosX, SaveManager.data.playerPosY));

        Assert.True(rig.RunUntil(() => !rig.gm.UIopened), "the world moves again after waking");
        Assert.Equal(bedside, rig.player.transform.position);
    }

    [Theory]
    [InlineData(false)] // quitting while the bed still asks
    [InlineData(true)]  // after turning sleep down
    public void Until_sleep_is_agreed_a_save_keeps_the_player_where_they_stand(bool answerNo)
    {
        using var rig = new ActionsRig("""{ "name": "Bed", "tag": "Bed", "layer": 8, "position": [10.5, 7.3], "collider": { "type": "box", "size": [1, 1], "offset": [0, 0.5] } }""");
        rig.record.inGameHrs = 22;
        var bedside = new Vector2(11.6f, 7.6f);
        rig.Stand(bedside.X, bedside.Y, -1, 0);
        rig.Interact();
        rig.run.Frames(2);
        if (answerNo)
        {
            rig.gm.confirmPrompt.No();
            Assert.True(rig.RunUntil(() => !rig.gm.UIopened), "the player is free to walk after a no");
        }

        Assert.Equal(bedside, rig.player.StandingPosition);
        rig.run.Quit();
        Assert.Equal((bedside.X, bedside.Y), (SaveManager.data.playerPosX, SaveManager.data.playerPosY));
    }

    sealed class Vector2Near : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// The tolerance of 0.001 is a tenth of the 0.01 step that puts the player in front of the
        /// bed, so lying at 7.30 instead of 7.29 would still fail.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Vectors that count as equal must share a hash, and a constant is the simple way to keep
        /// that rule with a tolerance.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
