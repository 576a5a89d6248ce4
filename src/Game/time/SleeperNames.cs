namespace Shellbrook.Game;

/// <summary>The bed under the player's own names, as the bed's interaction and tests call it.</summary>
public static class SleeperNames
{
    extension(PlayerController player)
    {
        public void Bed() => Sleeper.Of(player).Bed();
        public string SleepQuestion(int hour, int minute) => Sleeper.SleepQuestion(player, hour, minute);
        public void GoToSleep() => Sleeper.Of(player).GoToSleep();
    }

    extension(PlayerController)
    {
        public static bool IsBedTime(int hour, float fatigue) => Sleeper.IsBedTime(hour, fatigue);
    }
}
