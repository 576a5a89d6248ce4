using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>An unfinished copy loads as a new game, so it must never win over a finished game.</summary>
public class FinishedGameTieTests : IDisposable
{
    readonly TestWorld world = new();

    public FinishedGameTieTests()
    {
        world.RegisterArea("BrookHamlet", (7, -42f, 16f), (1, 3f, 4f));
        world.RegisterArea("ShopInterior", (1, 0f, 0f));
        world.ExpectSaveRepairs();
    }

    public void Dispose() => world.Dispose();

    string PathOf(string name) => Path.Combine(world.dir, name);

    static string Game(bool finished, int day, int hour, int coins)
    {
        var record = SaveManager.NewRecord(null);
        record.tutorialComplete = finished;
        record._sceneName = "ShopInterior";
        record.inGameDays = day;
        record.inGameHrs = hour;
        record.Shelly = coins;
        record._item = new SaveManager.Data.Item[5];
        return JsonRecord.ToJson(record);
    }

    static string PrefsWith(string save) => "{\"ints\":{\"AgreedToPolicy\":1},\"floats\":{},\"strings\":{\"save\":" + JsonRecord.Quote(save) + "}}";

    // Hours of the unfinished and the finished copy; where each is kept.
    [Theory]
    [InlineData(9, 9, true)]   // the case found: prefs.json unfinished at the very time of game.save
    [InlineData(9, 9, false)]  // the same tie the other way round
    [InlineData(12, 9, true)]  // the unfinished copy newer
    [InlineData(12, 9, false)]
    [InlineData(9, 12, true)]  // the finished copy newer
    [InlineData(9, 12, false)]
    public void The_finished_game_is_loaded_and_survives_the_next_save(int unfinishedHour, int finishedHour, bool unfinishedInPrefs)
    {
        string unfinished = Game(false, 3, unfinishedHour, 500), finished = Game(true, 3, finishedHour, 4436);
        File.WriteAllText(PathOf("prefs.json"), PrefsWith(unfinishedInPrefs ? unfinished : finished));
        File.WriteAllText(PathOf("game.save"), unfinishedInPrefs ? finished : unfinished);
        world.store = new PreferenceStore(world.dir, world.runtime.log);
        SaveManager.store = world.store;

        world.Start();

        Assert.True(SaveManager.data.tutorialComplete);
        Assert.Equal(4436, SaveManager.data.Shelly);
        // Told only when the unfinished copy would have won or tied.
        if (unfinishedHour >= finishedHour) Assert.Contains("your finished game was kept", SaveManager.loadNotice.EN);
        else if (!unfinishedInPrefs) Assert.Null(SaveManager.loadNotice);
        SaveManager.SaveGame();
        Assert.Equal(4436, JsonRecord.FromJson<SaveManager.Data>(File.ReadAllText(PathOf("game.save"))).Shelly);
        Assert.Equal(4436, JsonRecord.FromJson<SaveManager.Data>(File.ReadAllText(PathOf("game.save.bak"))).Shelly);
    }
}
