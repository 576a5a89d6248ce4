using System.Collections;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The bed: after 16:00, before 06:00, or whenever fatigue is below one half it offers sleep; sleeping
/// lays the player in the bed, fades to black, jumps the clock 8 hours, rests fully and wakes the player,
/// who then gets up where they stood. It sits on the player's object; the player's own names reach it.
/// </summary>
public sealed class Sleeper : Component
{
    public const int SleepHours = 8;
    /// <summary>Into the waking: the player gets out of bed once sitting up has played.</summary>
    const float GetUpAfter = 0.6f;

    [NonSerialized] Transform sleepingIn;
    PlayerController player;

    static GameManager Manager => GameManager.instance;

    /// <summary>The player's sleeper, made the first time the bed is used.</summary>
    public static Sleeper Of(PlayerController player)
        => player.GetComponent<Sleeper>() ?? player.gameObject.AddComponent(new Sleeper { player = player });

    /// <summary>Whether the bed offers sleep at this hour and fatigue.</summary>
    public static bool IsBedTime(int hour, float fatigue) => hour > 16 || hour < 6 || fatigue < 0.5f;

    public void Bed()
    {
        var gm = Manager;
        if (gm == null) return;
        if (!IsBedTime(SaveManager.data.inGameHrs, gm.fatigueAmount))
        {
            player.ShowDescription(player.BedName, player.BedTime);
            return;
        }
        gm.windows.Hold();
        // Taken only on a yes: while asking, or after a no, the player still stands where they are.
        var bed = BedInReach();
        var prompt = gm.confirmPrompt;
        if (prompt == null)
        {
            runtime.log.Warning("There is no yes/no prompt to ask about sleeping with.");
            player.ReadyToMove();
            return;
        }
        StartSequence(prompt.Prompt(yes =>
        {
            if (!yes) { player.ReadyToMove(); return; }
            sleepingIn = bed;
            GoToSleep();
        }, SleepQuestion(player, SaveManager.data.inGameHrs, SaveManager.data.inGameMins), player.yes, player.no));
    }

    /// <summary>The bed's question names the waking time, so a nap at 19:00 is not taken for a night's sleep.</summary>
    public static string SleepQuestion(PlayerController player, int hour, int minute)
    {
        int wake = (hour + SleepHours) % 24;
        string clock = $"{DateTimeController.DisplayedHour(wake):00}:{minute:00} {DateTimeController.AmPm(wake)}";
        return string.Format(player.confirmGoesToSleep.Get(), SleepHours, clock);
    }

    Transform BedInReach()
    {
        foreach (var h in player.hit)
            if (h.collider != null && h.collider.gameObject.CompareTag("Bed")) return h.collider.transform;
        return null;
    }

    public void GoToSleep()
    {
        // Just in front of the bed's foot, so the player is drawn over the bed, lying along it.
        var t = player.transform;
        if (sleepingIn != null)
        {
            player.liesDownFrom = t.position;
            t.position = sleepingIn.position - new System.Numerics.Vector2(0f, 0.01f);
        }
        player.anim?.Play("GoingSleep");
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
        player.anim?.Play("WakeUp");
        player.anim?.SetBool(AnimatorParams.Sleepy, false);
        fade?.FadeIn();
        if (sleepingIn == null) yield break;
        yield return new WaitSeconds(GetUpAfter);
        player.transform.position = player.liesDownFrom ?? player.transform.position;
        player.liesDownFrom = null;
        sleepingIn = null;
    }
}
