/*
 * Drives one GameRun through two launches: the first boots without the agreement and must leave
 * the services alone, the second boots after the agreed flag is saved and must bring them up.
 */
namespace Shellbrook.Game.Tests;

public class ServiceStartTests
{
    static bool Logged(GameRun run, string line) => run.log.recent.Any(l => l.text == line);

    [Fact]
    public void After_the_agreement_the_next_launch_starts_every_service_and_the_log_says_they_are_ready()
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        // An absence cannot be waited for with a condition, so 700 ms of frames run before the log
        // is checked.
        run.runtime.StepFor(700);
        Assert.False(Logged(run, "publisher services ready"));   // not before the player agreed
        Assert.Null(RewardedVideo.adRewardVideoApi);

        SaveManager.store.SetInt(MainController.AgreedKey, 1);
        SaveManager.store.Save();
        run.Quit();
        run.Boot();
        run.runtime.StepUntil(() => Logged(run, "publisher services ready") && Logged(run, "advert service ready"));
        Assert.True(Logged(run, "analytics ready"));
        Assert.True(EaOperateController.InitedSDK);
        Assert.Equal(Settings.current.GAME_KEY, EaOperateController.GAME_KEY);
        run.runtime.StepUntil(() => RewardedVideo.adRewardVideoApi?.IsReady() == true);
    }
}
