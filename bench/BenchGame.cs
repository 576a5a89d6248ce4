using Shellbrook.Engine;
using Shellbrook.Game;

namespace Shellbrook.Bench;

/// <summary>
/// The real game booted headless on the shipped content past the tutorial, the title put away, for the
/// benchmarks that step it; in the shop its customers can be kept walking so every frame has all eight.
/// </summary>
sealed class BenchGame : IDisposable
{
    public readonly Runtime runtime;
    public readonly GameManager gm;
    readonly string dir;
    Shoppers[] pool;
    GameObject spawn, first;

    public BenchGame()
    {
        dir = Path.Combine(Path.GetTempPath(), "shellbrook-bench-" + Guid.NewGuid().ToString("N"));
        runtime = new Runtime(seed: 7, log: new Log { toConsole = false });
        var root = ContentLoader.FindRoot(AppContext.BaseDirectory);
        gm = GameBoot.Boot(runtime, new GameOptions { DataDir = dir, ContentRoot = root, SkipTutorial = true, Seed = 7, Headless = true });
        Settle();
        runtime.FindObjectOfType<MainController>()?.gameObject.SetActive(false);
    }

    /// <summary>Steps until the windows a load opens have closed.</summary>
    public void Settle()
    {
        runtime.Step();
        for (int i = 0; i < 600 && gm.UIopened; i++) runtime.Step();
    }

    /// <summary>Goes into the shop; from then on a customer that walked out comes straight back in.</summary>
    public ShopController EnterShop()
    {
        gm.LoadScene(1, "ShopInterior", SortingLayers.Default, 8);
        Settle();
        var counter = runtime.FindObjectOfType<ShopController>();
        pool = runtime.FindObjectsOfType<Shoppers>();
        spawn = counter.spawnLocation;
        first = counter._waypoint1;
        return counter;
    }

    public void Frame()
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

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }
}
