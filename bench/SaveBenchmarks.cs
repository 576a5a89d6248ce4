/*
 * Measures SaveManager.SaveGame on a large, hand-filled record. SaveManager works through static
 * state, so Setup first points its store and data path at a temporary folder, then creates the
 * game manager and catalogue, and only then builds the record and assigns it. Cleanup removes the
 * folder.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Shellbrook.Engine;
using Shellbrook.Game;

namespace Shellbrook.Bench;

/// <summary>One save point of a late game: every item found, 50 display slots, 100 searched objects, 20 villagers.</summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    string dir;
    Runtime runtime;

    [GlobalSetup]
    public void Setup()
    {
        // The random name gives each run its own folder, so it starts with no earlier save in it.
        dir = Path.Combine(Path.GetTempPath(), "shellbrook-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        runtime = new Runtime(log: new Log { toConsole = false });
        SaveManager.store = new PreferenceStore(dir, runtime.log);
        SaveManager.dataPath = dir;

        var items = new ItemData.Item[220];
        for (int i = 0; i < items.Length; i++)
            items[i] = new ItemData.Item
            {
                name = new StringT($"Item {i}", $"物品{i}"),
                description = new StringT($"A fine thing, number {i}.", $"第{i}号好东西。"),
                cost = 10 + i, quantityFound = 3 + i % 7, highestPriceSold = 20 + i, totalSold = i % 5, totalBought = i % 2,
            };
        // The catalogue component is created first because GameManager is handed it. The batch
        // must come before NewRecord below, which reads the catalogue through
        // GameManager.instance.
        runtime.BuildBatch(() =>
        {
            var go = new GameObject("GameManager", runtime, runtime.scenes.mainScene);
            var catalogue = go.AddComponent(new ItemData { item = items });
            go.AddComponent(new GameManager { itemData = catalogue });
        });

        var d = SaveManager.NewRecord(GameManager.instance.itemData);
        d.tutorialComplete = true;
        d.inGameDays = 120;
        for (int i = 0; i < d._inventory.Length; i++) d._inventory[i] = new SaveManager.Data.Inventory { itemNo = 1 + i * 7, itemQuantity = 1 + i % 10 };
        for (int i = 0; i < 50; i++) d._slots.Add(new Slot.SlotItem(i + 5, 1 + i % 10, $"ShopSlot{i}", 119, 100 + i));
        for (int i = 0; i < 100; i++) d._lastInteracted.Add(new InteractableObject.LastInteracted(170000 + i, new Vector2(i * 1.3f - 60f, i * 0.7f - 30f)));
        for (int i = 0; i < 20; i++) d.friends.Add(new NpcController.Friends($"Villager{i}", 118, 3 + i % 4, i % 3 == 0));
        // Spreads 30 stacks over three boxes of ten places: i = 17 goes to Storage1, place 7.
        for (int i = 0; i < 30; i++) d._storage.Add(new StorageBox.Storage(i + 40, 1 + i % 10, $"Storage{i / 10}", i % 10));
        for (int i = 0; i < 22; i++) d.gotAchievements.Add($"Achievement{i}");
        for (int i = 0; i < 15; i++) d.questHints.Add(new SaveManager.QuestHint(i / 3, i % 3));
        SaveManager.data = d;
    }

    /// <summary>
    /// The minute runs from 0 to 59 and wraps, so two saves in a row always hold different values.
    /// </summary>
    [Benchmark]
    public void SaveGame()
    {
        // A real save point always has something new; an unchanged store would skip its write.
        SaveManager.data.inGameMins = (SaveManager.data.inGameMins + 1) % 60;
        SaveManager.SaveGame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // An IOException, such as a file still in use, leaves the folder behind instead of failing
        // the run; other exceptions still surface.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }
}
