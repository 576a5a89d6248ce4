using Shellbrook.Engine;

namespace Shellbrook.Game;

// Save points of the application's life, and the daily reward offered when the player comes back.
public partial class GameManager
{
    /// <summary>The daily reward panel; shown when the player returns on a later day.</summary>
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
        if (_player == null || SaveManager.restoring) return;
        var p = playerController != null ? playerController.StandingPosition : _player.transform.position;
        SaveManager.data.playerPosX = p.X;
        SaveManager.data.playerPosY = p.Y;
    }

    void CheckDailyReward()
    {
        if (!DailyRewardDue(DateTime.Now, SaveManager.data) || dailyReward == null) return;
        windows.Hold();
        dailyReward.SetActive(true);
    }

    /// <summary>Due on a later calendar day than the last collection (see <see cref="DailyRewardDate"/>).</summary>
    public static bool DailyRewardDue(DateTime now, SaveManager.Data record) => DailyRewardDate.Due(now, record);
}
