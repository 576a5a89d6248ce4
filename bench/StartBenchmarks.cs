using System.Numerics;
using BenchmarkDotNet.Attributes;
using Shellbrook.Engine;
using Shellbrook.Game;

namespace Shellbrook.Bench;

/// <summary>
/// Reading the saved game at start: a late-game record in every copy a long-played data directory
/// holds (prefs.json and game.save, their .bak and five dated copies each), all intact, so each is
/// read and checked. The baseline is the start that only parsed the preference's record.
/// </summary>
[MemoryDiagnoser]
public class StartBenchmarks
{
    string dir;
    string root;

    [GlobalSetup]
    public void Setup()
    {
        dir = Path.Combine(Path.GetTempPath(), "shellbrook-bench-start-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        root = ContentLoader.FindRoot(AppContext.BaseDirectory);
        string json = JsonRecord.ToJson(LateGame());
        var day = new DateTime(2026, 12, 1);
        for (int i = 0; i < 7; i++)
        {
            // Each write on a new day: the file, its .bak, and one dated copy per day (five kept).
            var store = new PreferenceStore(dir) { clock = () => day.AddDays(i) };
            store.SetString(SaveManager.SaveKey, json.Replace("\"inGameMins\":0", $"\"inGameMins\":{i}"));
            store.Save();
            AtomicFile.WriteAllText(Path.Combine(dir, SaveManager.SaveFileName), json, day.AddDays(i));
        }
    }

    static SaveManager.Data LateGame()
    {
        var d = SaveManager.NewRecord(null);
        d.tutorialComplete = true;
        d.inGameDays = 120;
        d._item = Enumerable.Range(0, 220).Select(i => new SaveManager.Data.Item { quantityFound = 3 + i % 7, highestPrice = 20 + i, totalSold = i % 5 }).ToArray();
        for (int i = 0; i < d._inventory.Length; i++) d._inventory[i] = new SaveManager.Data.Inventory { itemNo = 1 + i * 7, itemQuantity = 1 + i % 10 };
        for (int i = 0; i < 50; i++) d._slots.Add(new Slot.SlotItem(i + 5, 1 + i % 10, $"ShopSlot{i}", 119, 100 + i));
        for (int i = 0; i < 100; i++) d._lastInteracted.Add(new InteractableObject.LastInteracted(170000 + i, new Vector2(i * 1.3f - 60f, i * 0.7f - 30f)));
        for (int i = 0; i < 20; i++) d.friends.Add(new NpcController.Friends($"Villager{i}", 118, 3 + i % 4, i % 3 == 0));
        for (int i = 0; i < 30; i++) d._storage.Add(new StorageBox.Storage(i + 40, 1 + i % 10, $"Storage{i / 10}", i % 10));
        for (int i = 0; i < 22; i++) d.gotAchievements.Add($"Achievement{i}");
        return d;
    }

    [Benchmark(Baseline = true)]
    public SaveManager.Data OnlyThePreference()
    {
        var store = new PreferenceStore(dir);
        return JsonRecord.FromJson<SaveManager.Data>(store.GetString(SaveManager.SaveKey));
    }

    [Benchmark]
    public SaveManager.Data EveryCopyChecked()
    {
        var store = new PreferenceStore(dir);
        return SaveCopies.Gather(store, dir, null).Newest.record;
    }

    /// <summary>The catalogue, settings and area files read once more before any save is opened.</summary>
    [Benchmark]
    public void RequiredContentCheck() => RequiredContent.Check(new ContentLoader(root));

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }
}
