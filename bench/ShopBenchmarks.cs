using BenchmarkDotNet.Attributes;
using Shellbrook.Engine;
using Shellbrook.Game;

namespace Shellbrook.Bench;

/// <summary>
/// The real game on the shipped content, standing in the shop with all eight customers walking the
/// way points and deciding at the tables. One call is one frame; goal under 0.1 ms and 0 B once steady.
/// </summary>
[MemoryDiagnoser]
public class ShopBenchmarks
{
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
        gm.LoadScene(1, "ShopInterior", SortingLayers.Default, 8);
        Settle(gm);
        pool = runtime.FindObjectsOfType<Shoppers>();
        var counter = runtime.FindObjectOfType<ShopController>();
        spawn = counter.spawnLocation;
        first = counter._waypoint1;
        // Stacks on the tables, so customers offer as well as walk; the offers lapse on their own.
        for (int t = 1; t <= 4; t++) SaveManager.SaveSlots(53 + t, 2, "DisplayTable_" + t, SaveManager.data.inGameDays, 0);
        foreach (var s in runtime.FindObjectsOfType<Slot>()) s.DisplayItem();
        for (int f = 0; f < 600; f++) Frame();
    }

    GameObject Named(string name) => runtime.FindObjectsOfType<Transform>().First(t => t.gameObject.name == name).gameObject;

    void Settle(GameManager gm)
    {
        runtime.Step();
        for (int i = 0; i < 600 && gm.UIopened; i++) runtime.Step();
    }

    // A customer that walked out comes straight back in, so all eight are always about.
    void Frame()
    {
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
    public void ShopFrame() => Frame();

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }
}
