using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Owns the one persisted record, <see cref="data"/>: builds it for a new game, reads it back at
/// start-up and writes it at save points, as JSON under the preference key "save" and as the same
/// JSON in "game.save" in the data directory; start-up loads the newest sound copy of the two (and of their backups).
/// </summary>
public static partial class SaveManager
{
    public const string SaveKey = "save";
    public const string SaveFileName = "game.save";
    public const string QuarantineFolder = AtomicFile.QuarantineFolder;

    static GameContext Context => GameContext.Current;

    public static Data data { get => Context.data; set => Context.data = value; }

    /// <summary>Where the record is kept; set at boot (tests point them at a temporary folder).</summary>
    public static PreferenceStore store { get => Context.store; set => Context.store = value; }
    public static string dataPath { get => Context.dataPath; set => Context.dataPath = value; }

    /// <summary>When set, a new game begins as if the tutorial had just been finished.</summary>
    public static bool skipTutorial { get => Context.skipTutorial; set => Context.skipTutorial = value; }

    /// <summary>What the player should be told about the last load, or null when all went well.</summary>
    public static StringT loadNotice { get => Context.loadNotice; set => Context.loadNotice = value; }

    /// <summary>One more thing to tell the player after the load, said after what is already to be said: the one tip panel shows them together.</summary>
    public static StringT WithLoadNotice(StringT tip)
        => loadNotice == null ? tip : new StringT($"{loadNotice.EN} {tip.EN}", $"{loadNotice.CNSimplified}{tip.CNSimplified}");

    static Log log => Runtime.Current?.log;
    static string SaveFilePath => dataPath == null ? null : Path.Combine(dataPath, SaveFileName);

    public static void LoadFromJSON()
    {
        loadNotice = null;
        var gm = GameManager.instance;
        var stored = ReadStoredRecord();
        if (stored != null && stored.tutorialComplete)
        {
            data = stored;
            var changed = SaveRules.Apply(data, gm?.itemData, gm == null ? null : SaveNames.Of(gm.runtime, AchievementTask.instance?.rowContent, VillagerBook.Current));
            if (changed.Count > 0)
            {
                log?.Warning($"The saved game held values out of range, brought back: {SafeFile.Quote(string.Join(", ", changed), 600)}.");
                loadNotice = WithLoadNotice(RepairedNotice);
            }
            RestoreCatalogue(gm?.itemData);
            // The bag works on the stored array itself from now on.
            data._inventory = gm?.inventory != null ? gm.inventory.UseCells(data._inventory) : data._inventory ?? NewBag();
            data.language = StringT.Language.EN;
            LedgerFile.Open(newGame: false, data.inGameDays);
            restoring = gm != null;
            gm?.LoadGame();
            return;
        }

        data = NewRecord(gm?.itemData);
        // A new game keeps the bag's starting content; the record shares that array at once.
        if (gm?.inventory != null) data._inventory = gm.inventory._inventory;
        MarkEmptyItemFound(gm?.itemData);
        MarkStartingGoodsFound(gm?.itemData);
        LedgerFile.Open(newGame: true, data.inGameDays);
        if (skipTutorial)
        {
            FinishTutorialAtOnce(gm?.itemData);
            gm?.LoadScene(data.exitNum, data._sceneName, data._sortingLayer, data.playerLayer);
            return;
        }
        gm?.runtime.scenes.LoadSceneAdditive("CutScene");
        gm?.LoadScene(data.exitNum, data._sceneName, data._sortingLayer, data.playerLayer);
    }

    /// <summary>Set once a backup has been restored: the game in memory is the one kept, and the restored one waits for the restart.</summary>
    public static bool handedOver { get => Context.saveHandedOver; set => Context.saveHandedOver = value; }

    /// <summary>
    /// Set while a saved game is restored, until the player stands where it was saved: the player's position
    /// until then is the one it was built with, and no save point may write it over the saved one.
    /// </summary>
    public static bool restoring { get => Context.restoringSave; set => Context.restoringSave = value; }

    public static void SaveGame()
    {
        if (data == null || handedOver || restoring) return;
        var gm = GameManager.instance;
        if (gm != null)
        {
            if (gm.inventory != null) data._inventory = gm.inventory._inventory;
            CopyCatalogueIntoRecord(gm.itemData);
            data.fatigueLevel = gm.fatigueAmount;
        }

        string json = JsonRecord.ToJson(data);
        bool written = true;
        if (store != null)
        {
            bool existed = store.HasKey(SaveKey);
            store.SetString(SaveKey, json);
            written = store.Save();
            if (!existed) log?.Debug("jsonsave when save does not exist");
        }

        var file = SaveFilePath;
        if (file != null && SaveFileFree())
        {
            try { AtomicFile.WriteAllText(file, json); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The preference copy may be written; the file copy catches up at the next save.
                log?.Warning($"Couldn't write {file}: {e.Message}");
                written = false;
            }
        }
        ReportSaving(gm, written);
        // Its own file, so a ledger that can't be written never counts against the save.
        LedgerFile.SaveAtSavePoint();
    }

    static StringT RepairedNotice => UiTexts.Get("SaveManager.RepairedNotice");

    static StringT CantSaveNotice => UiTexts.Get("SaveManager.CantSaveNotice");

    static StringT SavingAgainNotice => UiTexts.Get("SaveManager.SavingAgainNotice");

    // Every save point tries again; the player hears when saving stops working and when it is back.
    static void ReportSaving(GameManager gm, bool written)
    {
        if (gm == null || written == !gm.savesFailing) return;
        gm.savesFailing = !written;
        if (!written) log?.Error($"The game can't be saved in {dataPath}; it will try again at every save point.");
        var notice = written ? SavingAgainNotice : CantSaveNotice;
        gm.ActiveGameTip(StringT.Format(notice, dataPath));
    }

    /// <summary>A record with the new-game values and one zeroed statistics entry per catalogue item.</summary>
    public static Data NewRecord(ItemData catalogue)
    {
        return new Data
        {
            _inventory = NewBag(),
            _item = new Data.Item[Math.Max(1, catalogue?.item?.Length ?? 0)],
        };
    }

    static Data.Inventory[] NewBag() => new Data.Inventory[Data.BagCells];

    // The number 0 entry counts as found, so "found" queries treat the empty marker as known.
    static void MarkEmptyItemFound(ItemData catalogue)
    {
        if (catalogue?.item is { Length: > 0 } items && items[0] != null) items[0].quantityFound = 5;
        data._item[0].quantityFound = 5;
    }

    // The goods a new game's bag holds are the player's own: the book shows them, not "???".
    static void MarkStartingGoodsFound(ItemData catalogue)
    {
        foreach (var cell in data._inventory ?? Array.Empty<Data.Inventory>())
        {
            int n = cell.itemNo;
            if (n <= 0 || cell.itemQuantity <= 0) continue;
            if (catalogue?.item is { } items && n < items.Length && items[n] != null) items[n].quantityFound = Math.Max(1, items[n].quantityFound);
            if (n < data._item.Length) data._item[n].quantityFound = Math.Max(1, data._item[n].quantityFound);
        }
    }

    // What the tutorial leaves behind: finished, the shop paid for, the fishing rod in the bag,
    // standing at the shop front.
    static void FinishTutorialAtOnce(ItemData catalogue)
    {
        data.tutorialComplete = true;
        data.exitNum = 1;
        data._sceneName = Home.Area;
        data.Shelly -= 500;
        // The rod the tutorial hands over is held, as any received tool with a free hand is.
        data._equipmentSlot1 = new Data.EquipmentSlot1 { itemNo = 1, itemQuantity = 1 };
        // The tutorial ends at the daily reward: today's is not offered again at the first focus.
        DailyRewardDate.Store(data, DateTime.Now);
        if (catalogue?.item is { Length: > 1 } items && items[1] != null)
        {
            items[1].quantityFound = Math.Max(1, items[1].quantityFound);
            if (data._item.Length > 1) data._item[1].quantityFound = items[1].quantityFound;
        }
    }

    // Stored elements beyond the catalogue's end are ignored; newer catalogue entries keep their values.
    static void RestoreCatalogue(ItemData catalogue)
    {
        var items = catalogue?.item;
        if (items == null || data._item == null) return;
        int n = Math.Min(items.Length, data._item.Length);
        for (int i = 0; i < n; i++)
        {
            if (items[i] == null) continue;
            var s = data._item[i];
            items[i].highestPriceSold = s.highestPrice;
            items[i].quantityFound = s.quantityFound;
            items[i].totalSold = s.totalSold;
            items[i].totalBought = s.totalBought;
        }
    }

    // Entries the catalogue doesn't reach (a shorter or failed catalogue) keep what the record held:
    // a save never shrinks the statistics.
    static void CopyCatalogueIntoRecord(ItemData catalogue)
    {
        var items = catalogue?.item;
        if (items == null) return;
        var stats = new Data.Item[Math.Max(items.Length, data._item?.Length ?? 0)];
        if (data._item != null) Array.Copy(data._item, stats, data._item.Length);
        for (int i = 0; i < items.Length; i++)
        {
            var it = items[i];
            if (it == null) continue;
            stats[i] = new Data.Item
            {
                quantityFound = it.quantityFound,
                highestPrice = it.highestPriceSold,
                totalSold = it.totalSold,
                totalBought = it.totalBought,
            };
        }
        data._item = stats;
    }
}
