using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Values no play makes are set back and told; a fainted player's negative fatigue is not one of them.</summary>
public class ImpossibleValuesTests
{
    // Boots a saved game whose record the edit changes, as a copy damaged or edited on disk would hold it;
    // the text edit, when given, changes the stored JSON itself.
    internal static GameRun Relaunch(Action<SaveManager.Data> edit, Func<string, string> text = null)
    {
        var run = new GameRun();
        run.Boot();
        run.Settle();
        run.Quit();
        string file = Path.Combine(run.dataDir, SaveManager.SaveFileName);
        var record = JsonRecord.FromJson<SaveManager.Data>(File.ReadAllText(file));
        edit(record);
        record.inGameHrs = 23; // newer than the preference copy, so this is the copy loaded
        string json = JsonRecord.ToJson(record);
        File.WriteAllText(file, text == null ? json : text(json));
        run.ExpectSaveRepairs();
        run.Boot();
        return run;
    }

    // Finding: a 1,025-cell bag loaded with no warning and was saved back.
    [Theory]
    [InlineData("bag of 1025 cells")]
    [InlineData("daily reward day")]
    [InlineData("language")]
    [InlineData("titles listed twice")]
    public void An_impossible_value_is_set_back_saved_that_way_and_told(string what)
    {
        using var run = Relaunch(r =>
        {
            switch (what)
            {
                case "bag of 1025 cells":
                    r._inventory = new SaveManager.Data.Inventory[1025];
                    r._inventory[3] = new SaveManager.Data.Inventory { itemNo = 53, itemQuantity = 3 };
                    break;
                case "daily reward day": r.dailyRewardNum = 40_000; break;
                case "language": r.language = (StringT.Language)77; break;
                default: r.gotAchievements = new List<string> { "name3", "name3", "" }; break;
            }
        });
        run.Settle();

        Assert.True(run.log.Contains(what), what);
        Assert.Contains("set back into range", SaveManager.loadNotice.EN);
        SaveManager.SaveGame();
        var saved = JsonRecord.FromJson<SaveManager.Data>(File.ReadAllText(Path.Combine(run.dataDir, SaveManager.SaveFileName)));
        Assert.Equal(Inventory.Cells, saved._inventory.Length);
        Assert.InRange(saved.dailyRewardNum, 0, SaveRules.MaxDailyRewardNum);
        Assert.True(Enum.IsDefined(saved.language));
        Assert.Equal(saved.gotAchievements.Distinct().Count(), saved.gotAchievements.Count);
        if (what == "bag of 1025 cells") Assert.Equal((53, 3), (saved._inventory[3].itemNo, saved._inventory[3].itemQuantity));
    }

    // Finding: a save made while fainted was repaired as damage and the player woke up standing.
    [Fact]
    public void A_save_made_while_fainted_faints_the_player_again_on_the_first_frame()
    {
        using var run = Relaunch(r => r.fatigueLevel = -0.002f);
        run.Settle();
        run.PassTitle();
        run.Frames(2);

        Assert.DoesNotContain("set back into range", SaveManager.loadNotice?.EN ?? "");
        Assert.False(run.log.Contains("fatigue"));
        Assert.True(run.player.anim.GetBool(AnimatorParams.Sleepy));
        Assert.True(run.gm.asleepBoxPopUp.activeSelf);
    }
}
