using System.Collections;
using Shellbrook.Engine;

namespace Shellbrook.Game;

// The bed: after 16:00, before 06:00, or whenever fatigue is below one half it offers sleep; sleeping
// fades to black, jumps the clock 8 hours, rests fully and wakes the player.
public partial class PlayerController
{
    public const int SleepHours = 8;

    /// <summary>Whether the bed offers sleep at this hour and fatigue.</summary>
    public static bool IsBedTime(int hour, float fatigue) => hour > 16 || hour < 6 || fatigue < 0.5f;

    public void Bed()
    {
        var gm = Manager;
        if (gm == null) return;
        if (!IsBedTime(SaveManager.data.inGameHrs, gm.fatigueAmount))
        {
            ShowDescription(BedName, BedTime);
            return;
        }
        gm.UIopened = true;
        var prompt = gm.confirmPrompt;
        if (prompt == null)
        {
            runtime.log.Warning("There is no yes/no prompt to ask about sleeping with.");
            ReadyToMove();
            return;
        }
        StartSequence(prompt.Prompt(yes =>
        {
            if (yes) GoToSleep();
            else ReadyToMove();
        }, confirmGoesToSleep, this.yes, no));
    }

    public void GoToSleep()
    {
        anim?.Play("GoingSleep");
        if (Manager != null) Manager.UIopened = true;
        var fade = Blackout.instance;
        if (fade != null) fade.FadeOut(() => StartSequence(SleepThrough(fade)));
        else StartSequence(SleepThrough(null));
    }

    IEnumerator SleepThrough(Blackout fade)
    {
        var gm = Manager;
        gm?.asleepBoxPopUp?.GetComponent<AsleepBoxPopUp>()?.Close();
        if (gm?.datetimeController != null) gm.datetimeController.AddHours(SleepHours);
        else runtime.log.Warning("No clock to move on while sleeping.");
        if (gm != null)
        {
            gm.fatigueAmount = 1f;
            gm.FatigueCheck();
        }
        SaveManager.SaveGame();
        yield return new WaitSeconds(1f);
        anim?.Play("WakeUp");
        anim?.SetBool(AnimatorParams.Sleepy, false);
        fade?.FadeIn();
    }
}
