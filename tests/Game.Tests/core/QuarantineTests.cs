/*
 * Writes sound and cut-off saves into a TestWorld's directory, locks one folder so that a damaged
 * file can't be moved, and starts the game on them. The sound day 10 game, worth 1000 coins, must
 * load each time, while the damaged bytes survive either in quarantine or where they lay. Files
 * have to be written before Start, which opens the store on them. Each lock lasts only for its
 * using block.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Damaged copies are kept once each, and never destroyed when they can't be kept.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public class QuarantineTests : IDisposable
{
    readonly TestWorld world = new();

    public QuarantineTests()
    {
        world.RegisterArea("BrookHamlet", (7, -42f, 16f), (1, 3f, 4f));
        world.RegisterArea("ShopInterior", (1, 0f, 0f));
        world.ExpectSaveRepairs();
        world.ExpectLog("couldn't be kept in quarantine");
    }

    public void Dispose() => world.Dispose();

    string PathOf(string name) => Path.Combine(world.dir, name);

    static string Game(int day)
    {
        var record = SaveManager.NewRecord(null);
        record.tutorialComplete = true;
        record._sceneName = "ShopInterior";
        record.inGameDays = day;
        record.Shelly = 100 * day;
        record._item = new SaveManager.Data.Item[5];
        return JsonRecord.ToJson(record);
    }

    static string PrefsWith(string save) => "{\"ints\":{\"AgreedToPolicy\":1},\"floats\":{},\"strings\":{\"save\":" + JsonRecord.Quote(save) + "}}";

    /// <summary>
    /// A fresh PreferenceStore makes each call read the files as a new launch would.
    /// SaveManager.store is static, so it has to be replaced before the world starts.
    /// </summary>
    void Start()
    {
        world.store = new PreferenceStore(world.dir, world.runtime.log);
        SaveManager.store = world.store;
        world.Start();
    }

    [Fact]
    public void A_damaged_copy_the_player_cannot_move_is_kept_once_however_many_starts_find_it()
    {
        File.WriteAllText(PathOf("prefs.json"), PrefsWith(Game(10)));
        File.WriteAllText(PathOf("game.save"), Game(10));
        Directory.CreateDirectory(PathOf("backups"));
        string dated = PathOf("backups/game-2026-12-01.save");
        // The first 40 characters of the JSON leave the record unclosed, so it can't be parsed.
        File.WriteAllText(dated, Game(4)[..40]);
        using (ReadOnlyDataScenario.Lock(PathOf("backups")))
            for (int start = 0; start < 3; start++) Start();

        Assert.True(File.Exists(dated));
        // The dated file stays in the locked folder, so all three starts meet it again; a copy
        // made per start would leave three here.
        Assert.Single(Directory.GetFiles(PathOf("quarantine"), "game-2026-12-01.save-*"));
        Assert.Equal(1000, SaveManager.data.Shelly);
    }

    [Fact]
    public void A_torn_game_save_that_cannot_be_kept_aside_stays_as_it_is_until_it_can()
    {
        byte[] torn = System.Text.Encoding.UTF8.GetBytes(Game(12)[..60]);
        File.WriteAllText(PathOf("prefs.json"), PrefsWith(Game(10)));
        File.WriteAllBytes(PathOf("game.save"), torn);
        Directory.CreateDirectory(PathOf("quarantine"));
        using (ReadOnlyDataScenario.Lock(PathOf("quarantine")))
        {
            Start();
            Assert.Equal(1000, SaveManager.data.Shelly);
            Assert.Contains("left as it is", SaveManager.loadNotice.EN);
            SaveManager.data.Shelly = 1234;
            SaveManager.SaveGame();
            // The save had to skip game.save altogether: writing it would destroy the only copy of
            // the torn bytes, and no .bak may appear either.
            Assert.Equal(torn, File.ReadAllBytes(PathOf("game.save")));
            Assert.False(File.Exists(PathOf("game.save.bak")));
            // A new store reads prefs.json from disk, which shows that the 1234 coins were stored
            // there although game.save was left alone.
            Assert.Equal(1234, JsonRecord.FromJson<SaveManager.Data>(new PreferenceStore(world.dir, null).GetString(SaveManager.SaveKey)).Shelly);
        }

        // Once quarantine/ takes it, the next save point moves it there and writes game.save again.
        SaveManager.SaveGame();
        Assert.Equal(1234, JsonRecord.FromJson<SaveManager.Data>(File.ReadAllText(PathOf("game.save"))).Shelly);
        Assert.Equal(torn, File.ReadAllBytes(Assert.Single(Directory.GetFiles(PathOf("quarantine"), "game.save-*"))));
    }

    [Fact]
    public void A_torn_ledger_that_cannot_be_kept_aside_is_not_written_over()
    {
        string torn = "{\"version\": 1, \"days\": [{\"day\": 2, \"off";
        File.WriteAllText(PathOf("prefs.json"), PrefsWith(Game(10)));
        File.WriteAllText(PathOf(LedgerFile.FileName), torn);
        Directory.CreateDirectory(PathOf("quarantine"));
        // Both spellings are expected because LogGuard matches fragments by exact case.
        world.ExpectLog("Price ledger:");
        world.ExpectLog("price ledger");
        using (ReadOnlyDataScenario.Lock(PathOf("quarantine")))
        {
            Start();
            // Gives the ledger something new to record, so that the save which follows has a
            // reason to write its file.
            PriceLedger.Current.Accepted(10, 600, 1, 2, 40, "customer_00");
            SaveManager.SaveGame();
        }

        Assert.Equal(torn, File.ReadAllText(PathOf(LedgerFile.FileName)));
        Assert.Contains("left as it is", SaveManager.loadNotice.EN);
    }
}
