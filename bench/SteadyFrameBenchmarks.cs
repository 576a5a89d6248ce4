using BenchmarkDotNet.Attributes;
using Shellbrook.Engine;
using Shellbrook.Game;

namespace Shellbrook.Bench;

/// <summary>
/// A hundred steps of the real game, headless on the shipped content, once it has settled in a scene:
/// the village, the shop open with all eight customers walking (no stacks out, so no offers), and the
/// village with the bag open. The Allocated column is the garbage of those hundred steps; goal 0 B.
/// </summary>
[MemoryDiagnoser]
public class SteadyFrameBenchmarks
{
    [Params("village", "shop", "bag")]
    public string Scene;

    BenchGame game;

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame();
        var gm = game.gm;
        if (Scene == "shop") OpenShop(gm);
        for (int f = 0; f < 60; f++) game.Frame();
        if (Scene == "bag")
        {
            game.runtime.Step(new InputSnapshot().WithKeys(Key.B));
            if (!gm.UIopened) throw new InvalidOperationException("the bag did not open");
        }
        for (int f = 0; f < 600; f++) game.Frame();
    }

    void OpenShop(GameManager gm)
    {
        var counter = game.EnterShop();
        SaveManager.data.inGameHrs = 10;
        if (!GameContext.Current.interactions.Dispatch(gm.playerController, counter.gameObject, game.runtime.log) || !gm.shopOpened)
            throw new InvalidOperationException("the shop did not open");
    }

    [Benchmark]
    public void HundredSteps()
    {
        for (int i = 0; i < 100; i++) game.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
