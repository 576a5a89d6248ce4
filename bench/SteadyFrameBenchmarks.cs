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

    string dir;
    Runtime runtime;
    Shoppers[] pool;
    GameObject spawn, first;

    [GlobalSetup]
    public void Setup()
    {
        dir = Path.Combine(Path.GetTempPath(), "shellbrook-bench-" + Guid.NewGuid().ToString("N"));
        runtime = new Runtime(seed: 7, log: new Log { toConsole = false });
        var root = ContentLoader.FindRoot(AppContext.BaseDirectory);
        var gm = GameBoot.Boot(runtime, new GameOptions { DataDir = dir, ContentRoot = root, SkipTutorial = true, Seed = 7, Headless = true });
        Settle(gm);
        runtime.FindObjectOfType<MainController>()?.gameObject.SetActive(false);
        if (Scene == "shop") OpenShop(gm);
        for (int f = 0; f < 60; f++) Frame();
        if (Scene == "bag")
        {
            runtime.Step(new InputSnapshot().WithKeys(Key.B));
            if (!gm.UIopened) throw new InvalidOperationException("the bag did not open");
        }
        for (int f = 0; f < 600; f++) Frame();
    }

    void OpenShop(GameManager gm)
    {
        gm.LoadScene(1, "ShopInterior", SortingLayers.Default, 8);
        Settle(gm);
        SaveManager.data.inGameHrs = 10;
        var counter = runtime.FindObjectOfType<ShopController>();
        if (!GameContext.Current.interactions.Dispatch(gm.playerController, counter.gameObject, runtime.log) || !gm.shopOpened)
            throw new InvalidOperationException("the shop did not open");
        pool = runtime.FindObjectsOfType<Shoppers>();
        spawn = counter.spawnLocation;
        first = counter._waypoint1;
    }

    void Settle(GameManager gm)
    {
        runtime.Step();
        for (int i = 0; i < 600 && gm.UIopened; i++) runtime.Step();
    }

    // In the shop a customer that walked out comes straight back in, so all eight are always about.
    void Frame()
    {
        if (pool != null)
            foreach (var c in pool)
                if (!c.gameObject.activeSelf)
                {
                    c.transform.position = spawn.transform.position;
                    c._target = first;
                    c.gameObject.SetActive(true);
                }
        runtime.Step();
    }

    [Benchmark]
    public void HundredSteps()
    {
        for (int i = 0; i < 100; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }
}
