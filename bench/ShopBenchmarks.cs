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
    BenchGame game;

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame();
        game.EnterShop();
        // Stacks on the tables, so customers offer as well as walk; the offers lapse on their own.
        for (int t = 1; t <= 4; t++) SaveManager.SaveSlots(53 + t, 2, "DisplayTable_" + t, SaveManager.data.inGameDays, 0);
        foreach (var s in game.runtime.FindObjectsOfType<Slot>()) s.DisplayItem();
        for (int f = 0; f < 600; f++) game.Frame();
    }

    [Benchmark]
    public void ShopFrame() => game.Frame();

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
