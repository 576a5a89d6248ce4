using System.Collections;
using Shellbrook.Engine;

namespace Shellbrook.Game;

// The bed: after 16:00, before 06:00, or whenever fatigue is below one half it offers sleep; sleeping
// lays the player in the bed, fades to black, jumps the clock 8 hours, rests fully and wakes the player,
// who then gets up where they stood.
public partial class PlayerController
{
    public const int SleepHours = 8;
    /// <summary>Into the waking: the player gets out of bed once sitting up has played.</summary>
    const float GetUpAfter = 0.6f;

    [NonSerialized] Transform sleepingIn;
    [NonSerialized] System.Numerics.Vector2 sleptFrom;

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
        gm.windows.Hold();
        // Taken only on a yes: while asking, or after a no, the player still stands where they are.
        var bed = BedInReach();
        var prompt = gm.confirmPrompt;
        if (prompt == null)
        {
            runtime.log.Warning("There is no yes/no prompt to ask about sleeping with.");
            ReadyToMove();
            return;
        }
        StartSequence(prompt.Prompt(yes =>
        {
            if (!yes) { ReadyToMove(); return; }
            sleepingIn = bed;
            GoToSleep();
        }, SleepQuestion(SaveManager.data.inGameHrs, SaveManager.data.inGameMins), this.yes, no));
    }

    /// <summary>The bed's question names the waking time, so a nap at 19:00 is not taken for a night's sleep.</summary>
    public string SleepQuestion(int hour, int minute)
    {
        int wake = (hour + SleepHours) % 24;
        string clock = $"{DateTimeController.DisplayedHour(wake):00}:{minute:00} {DateTimeController.AmPm(wake)}";
        return string.Format(confirmGoesToSleep.Get(), SleepHours, clock);
    }

    /// <summary>Where the player stands: in bed, the place they got in from, which is what a save keeps.</summary>
    public System.Numerics.Vector2 StandingPosition => sleepingIn != null ? sleptFrom : transform.position;

    Transform BedInReach()
    {
        foreach (var h in hit)
            if (h.collider != null && h.collider.gameObject.CompareTag("Bed")) return h.collider.transform;
        return null;
    }

    public void GoToSleep()
    {
        // Just in front of the bed's foot, so the player is drawn over the bed, lying along it.
        sleptFrom = transform.position;
        if (sleepingIn != null) transform.position = sleepingIn.position - new System.Numerics.Vector2(0f, 0.01f);
        anim?.Play("GoingSleep");
        Manager?.windows.Hold();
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
        if (sleepingIn == null) yield break;
        yield return new WaitSeconds(GetUpAfter);
        transform.position = sleptFrom;
        sleepingIn = null;
    }
}
