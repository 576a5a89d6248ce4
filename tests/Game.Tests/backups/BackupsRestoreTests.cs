using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The backups window: the dated copies listed with their day, time and money, a restore that keeps the game before it, and damaged copies refused.</summary>
public class BackupsRestoreTests : IDisposable
{
    readonly GameRun run = new(TestAreas.VillageAndShop());
    string Backups => Path.Combine(run.dataDir, AtomicFile.BackupFolder);
    BackupsWindow Window => BackupsWindow.instance;

    public void Dispose() => run.Dispose();

    void Start()
    {
        run.Boot();
        run.Settle();
        run.PassTitle();
        run.Frames(1);
    }

    void Press(Key key) { run.Frames(1, new InputSnapshot().WithKeys(key)); run.Frames(1); }

    // The game being played, with a day and money of its own, then older games of the same player as dated copies.
    void PlayThenAddOlderBackups()
    {
        SaveManager.data.inGameDays = 6;
        SaveManager.data.Shelly = 4321;
        SaveManager.SaveGame();
        Dated(2, 777, new DateTime(2026, 1, 2, 18, 5, 0));
        // Newer than day 2: left where it is, the load would take it instead of the restored one.
        Dated(4, 888, new DateTime(2026, 1, 4, 9, 0, 0));
    }

    void Dated(int day, int money, DateTime written)
    {
        var older = JsonRecord.FromJson<SaveManager.Data>(JsonRecord.ToJson(SaveManager.data));
        older.inGameDays = day;
        older.inGameHrs = 15;
        older.inGameMins = 40;
        older.Shelly = money;
        string file = Path.Combine(Backups, $"game-{written:yyyy-MM-dd}.save");
        File.WriteAllText(file, JsonRecord.ToJson(older));
        File.SetLastWriteTime(file, written);
    }

    static string Summary(SaveBackup b) => $"{b.record.inGameDays}/{b.record.Shelly}";

    [Fact]
    public void A_restored_backup_becomes_the_game_after_the_restart_and_the_game_before_it_is_among_the_backups()
    {
        Start();
        PlayThenAddOlderBackups();
        Window.Open();
        Assert.False(run.gm.option.Shown);
        // Today's copy (the day's first save, of the new game) and the older one; each game once however many copies hold it.
        Assert.Equal(new[] { "0/500", "4/888", "2/777" }, Window.Listed.Select(Summary));
        Assert.Equal("Day 2  ·  3:40 PM  ·  777 coins", BackupsWindowView.Summary(Window.Listed[2].record));

        Window.Choose(2);
        Assert.True(Window.Asking);
        Window.Answer(true);
        Assert.True(run.runtime.restartRequested);
        // Whatever the old runtime still does, it can't write its game over the restored one.
        SaveManager.data.Shelly = 1;
        run.Quit();

        run.Boot();
        run.Settle();
        Assert.Equal(777, SaveManager.data.Shelly);
        Assert.Equal(2, SaveManager.data.inGameDays);
        Assert.Null(SaveManager.loadNotice);
        var kept = SaveBackups.List(run.dataDir).Where(b => b.kind == SaveBackup.Kind.Kept).ToList();
        Assert.Equal(new[] { "6/4321", "4/888" }, kept.Select(Summary));

        // And back again: the kept game restores the same way.
        Assert.Null(SaveBackups.Restore(kept[0], DateTime.Now, run.log));
        run.Boot();
        run.Settle();
        Assert.Equal(4321, SaveManager.data.Shelly);
        Assert.Equal(6, SaveManager.data.inGameDays);
    }

    [Fact]
    public void Damaged_backups_are_listed_as_damaged_and_refused_leaving_the_game_as_it_was()
    {
        Start();
        SaveManager.SaveGame();
        File.WriteAllText(Path.Combine(Backups, "game-2026-01-03.save"), "{ \"inGameDays\": 3, ");
        // A preferences copy whose saved game lacks most of the record's keys.
        File.WriteAllText(Path.Combine(Backups, "prefs-2026-01-03.json"), "{\"ints\": {}, \"floats\": {}, \"strings\": {\"save\": \"{\\\"inGameDays\\\": 1, \\\"Shelly\\\": 5}\"}}");
        string gameBefore = File.ReadAllText(Path.Combine(run.dataDir, SaveManager.SaveFileName));

        Window.Open();
        var damaged = Window.Listed.Where(b => !b.Restorable).ToList();
        Assert.Equal(2, damaged.Count);
        Assert.All(damaged, b => Assert.Same(SaveBackups.Damaged, b.refusal));

        Window.Choose(Window.Listed.ToList().IndexOf(damaged[0]));
        Assert.False(Window.Asking);
        Assert.Equal(SaveBackups.Damaged.EN, Window.statusText.text);
        Assert.Same(SaveBackups.Damaged, SaveBackups.Restore(damaged[1], DateTime.Now, run.log));
        Assert.False(run.runtime.restartRequested);
        Assert.False(SaveManager.handedOver);
        Assert.Equal(gameBefore, File.ReadAllText(Path.Combine(run.dataDir, SaveManager.SaveFileName)));
        Assert.False(Directory.Exists(SaveBackups.KeptDir(run.dataDir)));
    }

    [Fact]
    public void The_keyboard_reaches_the_window_from_the_options_and_a_no_restores_nothing()
    {
        Start();
        PlayThenAddOlderBackups();
        run.gm.option.OpenSetting();
        run.Frames(1);
        Press(Key.Up);      // wraps round to Backups, top right
        Press(Key.Enter);
        Assert.True(Window.Shown);
        Assert.False(run.gm.option.Shown);

        Press(Key.Down);
        Press(Key.Enter);
        Assert.True(Window.Asking);
        Press(Key.N);
        Assert.False(Window.Asking);
        Assert.False(run.runtime.restartRequested);

        Press(Key.Escape);
        Assert.False(Window.Shown);
        Assert.True(run.gm.option.Shown);
        Assert.Equal(4321, SaveManager.data.Shelly);
    }
}
