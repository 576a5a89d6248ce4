/*
 * Follows the fatigue bar from rested (1) down to fainting below zero, and the two ways out of the
 * faint box: spending an energy feather or walking on slowly. The first test lets the clock drain
 * the bar, while the others set it just below zero and let the game react. Results are read from
 * the animator's Sleepy flag, the popups and the save record.
 */
namespace Shellbrook.Game.Tests;

public class FatigueTests
{
    [Fact]
    public void Running_the_clock_from_rested_warns_once_at_one_half_once_at_one_fifth_then_faints()
    {
        using var rig = new ActionsRig();
        rig.run.PassTitle(); // the day runs from Play on
        var gm = rig.gm;
        rig.record.energyFeather = 0;
        int first = 0, second = 0, minutes = 0, fainted = -1;
        bool firstUp = false, secondUp = false;
        while (minutes < 2700 && fainted < 0)
        {
            // Puts the clock a hair short of the next minute, so each frame passes one game minute
            // and the loop counter equals minutes played.
            gm.datetimeController.timer = 59.999f;
            rig.run.Frames(1);
            minutes++;
            if (gm.featherTutorial.activeSelf && !firstUp) first++;
            if (gm.featherTutorial2.activeSelf && !secondUp) second++;
            firstUp = gm.featherTutorial.activeSelf;
            secondUp = gm.featherTutorial2.activeSelf;
            // The player dismisses each warning at once.
            if (firstUp) gm.featherTutorial.GetComponent<UIPopup>().CloseImmediate();
            if (secondUp) gm.featherTutorial2.GetComponent<UIPopup>().CloseImmediate();
            // The flags are cleared after dismissal, so a warning that failed to close or came
            // back a minute later would be counted again and break the (1, 1) below.
            firstUp = secondUp = false;
            if (rig.anim.GetBool("Sleepy")) fainted = minutes;
        }
        Assert.Equal((1, 1), (first, second));
        // At 0.00039 a minute a full bar lasts 1 / 0.00039, about 2564 minutes. The range leaves
        // room for float rounding.
        Assert.InRange(fainted, 2560, 2570);
        Assert.True(gm.asleepBoxPopUp.activeSelf);
        Assert.True(rig.record.fatigueTutorial && rig.record.fatigueTutorial2);
    }

    [Fact]
    public void A_feather_used_when_fainted_restores_the_bar_and_closes_the_second_warning()
    {
        using var rig = new ActionsRig();
        var gm = rig.gm;
        rig.record.energyFeather = 2;
        gm.fatigueAmount = -0.01f;
        gm.FatigueCheck();
        rig.run.Frames(2);
        Assert.True(rig.anim.GetBool("Sleepy"));
        Assert.True(gm.asleepBoxPopUp.activeSelf);
        Assert.True(gm.featherTutorial2.activeSelf);

        gm.asleepBoxPopUp.GetComponent<AsleepBoxPopUp>().Confirm();
        Assert.Equal(1, rig.record.energyFeather);
        Assert.Equal("1 x ", gm.featherCounter._featherQty.text);
        Assert.Equal(1f, gm.fatigueAmount);
        Assert.False(rig.anim.GetBool("Sleepy"));
        Assert.Equal(gm.StrongColor, gm.fatigueLevel.color);
        // The bar is full at once, but the game stays frozen until the feather animation ends, so
        // the closed popups are checked only after that wait.
        Assert.True(gm.UIopened);
        Assert.True(rig.RunUntil(() => !gm.UIopened), "the feather animation lifts the freeze");
        Assert.False(gm.asleepBoxPopUp.activeSelf);
        Assert.False(gm.featherTutorial2.activeSelf);
        Assert.Equal(1, JsonRecordOf(rig).energyFeather);
    }

    [Fact]
    public void Without_a_feather_the_player_stays_fainted_and_may_walk_on_slowly()
    {
        using var rig = new ActionsRig();
        var gm = rig.gm;
        rig.record.energyFeather = 0;
        gm.fatigueAmount = -0.01f;
        rig.run.Frames(2);
        var box = gm.asleepBoxPopUp.GetComponent<AsleepBoxPopUp>();

        // With no feather to spend, confirming changes nothing: the box stays up and the count
        // does not fall below 0.
        box.Confirm();
        Assert.True(rig.anim.GetBool("Sleepy"));
        Assert.True(gm.asleepBoxPopUp.activeSelf);
        Assert.Equal(0, rig.record.energyFeather);

        box.WalkOn();
        Assert.True(rig.RunUntil(() => !gm.asleepBoxPopUp.activeSelf));
        Assert.False(gm.UIopened);
        // The slower speed, a quarter of the normal one, is read one frame after the freeze lifts,
        // once the player has updated.
        rig.run.Frames(1);
        Assert.Equal(rig.player.movSpeed * 0.25f, rig.player.tempSpeed, 4);
    }

    /// <summary>
    /// Parses the text in the store, so it shows what was really saved and not just the record in
    /// memory.
    /// </summary>
    static SaveManager.Data JsonRecordOf(ActionsRig rig)
        => Shellbrook.Engine.JsonRecord.FromJson<SaveManager.Data>(SaveManager.store.GetString(SaveManager.SaveKey));
}
