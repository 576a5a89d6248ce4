/*
 * Boots the game several times on one data folder and changes files between runs, to check what a
 * start does with the price ledger. PlayedGame makes the saved game and quits, which writes the
 * files; a test then damages, deletes or edits them and boots again. The results are read from the
 * static PriceLedger.Current and SaveManager, from the tip on screen and from the copies set aside
 * on disk. The last test stays in one run and blocks the ledger's writes instead.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>ledger.json across starts: a damaged copy kept aside, a new game's fresh ledger, days from a later save.</summary>
public class LedgerFileScenario
{
    static string LedgerPath(GameRun run) => Path.Combine(run.dataDir, LedgerFile.FileName);
    static string Quarantine(GameRun run) => Path.Combine(run.dataDir, AtomicFile.QuarantineFolder);

    // A saved game whose ledger holds one sale on each of the given days.
    static void PlayedGame(GameRun run, params int[] days)
    {
        run.Boot();
        run.Settle();
        foreach (int d in days) PriceLedger.Current.Accepted(d, 600, 53, 2, 40, "customer_00");
        // The saved day has to reach the last ledger day, because a start drops later days. Days
        // 1, 4 and 6 save as day 6, and no days save as day 0.
        SaveManager.data.inGameDays = days.Length > 0 ? days.Max() : 0;
        run.Quit();
    }

    /// <summary>
    /// Finds the text by its place as the third child of the tip, so reordering those children
    /// breaks the tests that read it.
    /// </summary>
    static string Tip(GameManager gm) => gm.gameTip.transform.GetChild(2).GetComponent<Text>().text;

    /// <summary>
    /// The first text is cut off and isn't valid JSON. The second is well formed but has a quantity
    /// of -3, so it is the check on values that must refuse it.
    /// </summary>
    [Theory]
    [InlineData("{\"version\": 1, \"days\": [")]
    [InlineData("{\"version\": 1, \"days\": [{\"day\": 2, \"offers\": [{\"minute\": 600, \"item\": 53, \"quantity\": -3, \"price\": 40, \"customer\": \"\", \"accepted\": true}]}]}")]
    public void A_damaged_ledger_is_kept_aside_and_the_game_goes_on_with_an_empty_one(string damaged)
    {
        using var run = new GameRun();
        PlayedGame(run, 1, 2);
        int money = SaveManager.data.Shelly;
        // No earlier copy to go on from.
        File.Delete(AtomicFile.PreviousPathOf(LedgerPath(run)));
        foreach (var dated in AtomicFile.DatedBackupsOf(LedgerPath(run))) File.Delete(dated);
        File.WriteAllText(LedgerPath(run), damaged);
        run.ExpectLog("Price ledger:");
        run.ExpectLog("damaged price ledger");

        run.Boot();
        run.Settle();
        run.Frames(2);

        Assert.Empty(PriceLedger.Current.Days);
        var kept = Assert.Single(Directory.GetFiles(Quarantine(run), LedgerFile.FileName + "*"));
        // The copy must hold the damaged text unchanged, so that nothing the player had is lost by
        // starting an empty ledger.
        Assert.Equal(damaged, File.ReadAllText(kept));
        Assert.Contains("price ledger couldn't be read", Tip(run.gm));
        // The saved game is as it was, and the game records and writes a new ledger.
        Assert.Equal(2, SaveManager.data.inGameDays);
        Assert.Equal(money, SaveManager.data.Shelly);
        PriceLedger.Current.Accepted(2, 700, 108, 1, 60, "customer_01");
        SaveManager.SaveGame();
        // Parsing the file again shows that a valid ledger has replaced the damaged one. One unit
        // sold for 60 gives a best price of 60.
        Assert.Equal(60, new PriceLedger(LedgerFile.Parse(File.ReadAllText(LedgerPath(run)), out _)).BestUnitPrice(108));
    }

    [Fact]
    public void Two_damaged_files_at_one_start_are_both_told_in_the_one_tip()
    {
        using var run = new GameRun();
        PlayedGame(run, 1);
        // With a previous or dated copy left, the start could go on from it and the tip would tell
        // something else.
        File.Delete(AtomicFile.PreviousPathOf(LedgerPath(run)));
        foreach (var dated in AtomicFile.DatedBackupsOf(LedgerPath(run))) File.Delete(dated);
        File.WriteAllText(LedgerPath(run), "{\"version\": 1, \"days\": [");
        // The settings file is cut off as well, so two separate loaders have something to tell at
        // the same start.
        File.WriteAllText(Path.Combine(run.dataDir, DesktopPrefs.FileName), "{\"interfaceScale\": 150, \"keys\": [");
        run.ExpectLog("Price ledger:");
        run.ExpectLog("damaged price ledger");
        run.ExpectLog("desktop settings: kept the unreadable");

        run.Boot();
        run.Settle();
        run.Frames(2);

        // Both messages are looked for in the same text, so a later notice that replaced the
        // earlier one would fail here.
        Assert.Contains("price ledger couldn't be read", Tip(run.gm));
        Assert.Contains(DesktopPrefs.Defaulted.Get(), Tip(run.gm));
    }

    [Fact]
    public void A_damaged_ledger_with_a_sound_previous_copy_goes_on_from_that_copy()
    {
        using var run = new GameRun();
        PlayedGame(run, 1);
        // A second write leaves the first as the previous copy.
        run.Boot();
        run.Settle();
        // Only the second run sells item 108, so the two copies can be told apart: the previous
        // one knows item 53 alone.
        PriceLedger.Current.Accepted(1, 700, 108, 1, 60, "customer_01");
        run.Quit();
        File.WriteAllBytes(LedgerPath(run), new byte[] { 0xff, 0xfe, 0x00 });
        run.ExpectLog("Price ledger:");
        run.ExpectLog("damaged price ledger");

        run.Boot();
        run.Settle();

        // The sale of two for 40 gives 20 a unit and comes from the previous copy. The sale of
        // item 108 was only in the damaged file, so it is gone.
        Assert.Equal(20, PriceLedger.Current.BestUnitPrice(53));
        Assert.Null(PriceLedger.Current.BestUnitPrice(108));
        Assert.Single(Directory.GetFiles(Quarantine(run), LedgerFile.FileName + "*"));
        Assert.Contains("earlier copy", SaveManager.loadNotice.EN);
    }

    [Fact]
    public void A_new_game_starts_an_empty_ledger_and_keeps_the_old_one_in_backups()
    {
        using var run = new GameRun();
        PlayedGame(run, 3);
        string old = File.ReadAllText(LedgerPath(run));
        // Without the save, the preferences and their .bak copies the next start finds no game to
        // load and begins a new one, while ledger.json is still there.
        foreach (var f in new[] { "game.save", "game.save.bak", "prefs.json", "prefs.json.bak" }) File.Delete(Path.Combine(run.dataDir, f));
        Directory.Delete(Path.Combine(run.dataDir, AtomicFile.BackupFolder), recursive: true);
        // The folder is made again because File.WriteAllText doesn't create missing folders.
        Directory.CreateDirectory(Path.Combine(run.dataDir, AtomicFile.BackupFolder));
        // The old game's dated copy must not come back either.
        File.WriteAllText(AtomicFile.DatedBackupPathOf(LedgerPath(run), DateTime.Now), old);

        run.Boot();
        run.Settle();

        Assert.Empty(PriceLedger.Current.Days);
        Assert.False(File.Exists(LedgerPath(run)));
        Assert.Empty(AtomicFile.DatedBackupsOf(LedgerPath(run)));
        var aside = Directory.GetFiles(Path.Combine(run.dataDir, AtomicFile.BackupFolder), LedgerFile.SetAsidePrefix + "*");
        // One is the ledger.json that was in use and the other its dated copy; both held the same
        // text.
        Assert.Equal(2, aside.Length);
        Assert.All(aside, f => Assert.Equal(old, File.ReadAllText(f)));
    }

    [Fact]
    public void Days_after_the_saved_games_day_are_dropped_and_the_whole_ledger_kept_aside()
    {
        using var run = new GameRun();
        PlayedGame(run, 1, 4, 6);
        string full = File.ReadAllText(LedgerPath(run));
        // As if an older copy of the save had been restored, the only one there is.
        foreach (var f in new[] { "game.save.bak", "prefs.json.bak" }) File.Delete(Path.Combine(run.dataDir, f));
        foreach (var f in Directory.GetFiles(Path.Combine(run.dataDir, AtomicFile.BackupFolder), "game*")) File.Delete(f);
        foreach (var f in Directory.GetFiles(Path.Combine(run.dataDir, AtomicFile.BackupFolder), "prefs*")) File.Delete(f);
        foreach (var f in new[] { "game.save", "prefs.json" })
        {
            var path = Path.Combine(run.dataDir, f);
            // The day can stand in the file as plain JSON or inside a quoted string with escaped
            // quotes, so both spellings are replaced. The ledger is left alone and still reaches
            // day 6.
            File.WriteAllText(path, File.ReadAllText(path).Replace("\\\"inGameDays\\\":6", "\\\"inGameDays\\\":4").Replace("\"inGameDays\":6", "\"inGameDays\":4"));
        }
        run.ExpectLog("after day 4 of the saved game");

        run.Boot();
        run.Settle();

        Assert.Equal(4, SaveManager.data.inGameDays);
        Assert.Equal(new[] { 1, 4 }, PriceLedger.Current.Days.Select(d => d.day));
        var aside = Directory.GetFiles(Path.Combine(run.dataDir, AtomicFile.BackupFolder), LedgerFile.SetAsidePrefix + "*" + LedgerFile.FileName);
        // The copy set aside still has day 6, which the ledger in use has lost.
        Assert.Equal(full, File.ReadAllText(Assert.Single(aside)));
    }

    [Fact]
    public void A_ledger_that_cant_be_written_is_tried_again_at_the_next_save_point_and_the_save_goes_on()
    {
        using var run = new GameRun();
        run.ExpectLog("Couldn't write the price ledger");
        run.Boot();
        run.Settle();
        // A folder where the ledger's temporary file goes blocks its writes, and only its writes.
        int told = 0;
        run.log.written += (_, text) => { if (text.Contains("Couldn't write the price ledger")) told++; };
        var blocker = AtomicFile.TempPathOf(LedgerPath(run));
        Directory.CreateDirectory(blocker);
        PriceLedger.Current.Accepted(0, 600, 53, 2, 40, "customer_00");
        SaveManager.data.Shelly = 4242;
        SaveManager.SaveGame();
        // The second save fails on the ledger again, which lets the count below show that the
        // message isn't repeated.
        SaveManager.SaveGame();

        Assert.False(File.Exists(LedgerPath(run)));
        // Changed stays true after a failed write, so the next save point still has something to
        // write. The failure doesn't count as a failing save either.
        Assert.True(PriceLedger.Current.Changed);
        Assert.False(run.gm.savesFailing);
        Assert.Contains("4242", File.ReadAllText(Path.Combine(run.dataDir, SaveManager.SaveFileName)));
        Assert.Equal(1, told); // once, not at every save point

        Directory.Delete(blocker);
        SaveManager.SaveGame();
        Assert.False(PriceLedger.Current.Changed);
        // The sale made while writing was blocked reaches the file after all: 40 for two is 20 a
        // unit.
        Assert.Equal(20, new PriceLedger(LedgerFile.Parse(File.ReadAllText(LedgerPath(run)), out _)).BestUnitPrice(53));
    }
}
