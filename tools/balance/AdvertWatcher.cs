using Shellbrook.Game;

namespace Shellbrook.Balance;

/// <summary>Does not play: watches every advert the day allows for money and feathers, and sells nothing.</summary>
public sealed class AdvertWatcher : Strategy
{
    public override string Name => "adverts";

    protected override void Day()
    {
        Book("adverts", () =>
        {
            var ads = g.gm.adsController;
            // Until the day's limit stops the question (a cap keeps a limitless build finite).
            for (int i = 0; i < MaxPerReward && Watch(ads, ads.BuyShellyHundred); i++) { }
            for (int i = 0; i < MaxPerReward && Watch(ads, ads.AddFeather); i++) { }
        });
    }

    public const int MaxPerReward = 20;

    // Yes on the question, then the advert to its end; false when no question came (the day's limit).
    bool Watch(AdsController ads, Action ask)
    {
        ask();
        var prompt = g.gm.confirmPrompt;
        if (!g.RunUntil(() => prompt.gameObject.activeInHierarchy, 30)) { g.CloseWindows(); return false; }
        prompt.Yes();
        g.Frames(5);
        WallUntil(() => AdvertCard.Showing || !ads.Waiting, 10);
        WallUntil(() => !AdvertCard.Showing && !ads.Waiting, 30);
        g.Frames(30);
        g.CloseWindows();
        return true;
    }

    // The advert card counts real seconds.
    void WallUntil(Func<bool> done, int seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done() && DateTime.UtcNow < until)
        {
            g.Frames(1);
            Thread.Sleep(1);
        }
    }
}
