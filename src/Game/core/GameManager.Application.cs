using Shellbrook.Engine;

namespace Shellbrook.Game;

// Save points of the application's life, and the daily reward offered when the player comes back.
public partial class GameManager
{
    /// <summary>The daily reward panel; shown when the player returns on another day of the month.</summary>
    public GameObject dailyReward;

    protected override void OnApplicationFocus(bool focus)
    {
        if (!focus) SaveManager.SaveGame();
        else CheckDailyReward();
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (!pause) { CheckDailyReward(); return; }
        StorePlayerPosition();
        SaveManager.SaveGame();
    }

    protected override void OnApplicationQuit() => SaveManager.SaveGame();

    void StorePlayerPosition()
    {
        if (_player == null) return;
        var p = playerController != null ? playerController.StandingPosition : _player.transform.position;
        SaveManager.data.playerPosX = p.X;
        SaveManager.data.playerPosY = p.Y;
    }

    void CheckDailyReward()
    {
        if (!DailyRewardDue(DateTime.Now, SaveManager.data) || dailyReward == null) return;
        UIopened = true;
        dailyReward.SetActive(true);
    }

    /// <summary>
    /// Only the day of the month is compared with the last claim, so a claim on the 5th hides the
    /// reward on the 5th of any later month.
    /// </summary>
    public static bool DailyRewardDue(DateTime now, SaveManager.Data record)
    {
        if (record == null || !record.tutorialComplete) return false;
        return now.Day != FromOADate(record.dailyRewardOA).Day;
    }

    // A damaged record can hold a value outside the OLE date range; treat it as never claimed.
    static DateTime FromOADate(float oa)
    {
        try { return DateTime.FromOADate(oa); }
        catch (ArgumentException) { return DateTime.MinValue; }
    }
}
