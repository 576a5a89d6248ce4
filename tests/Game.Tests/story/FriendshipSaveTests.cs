using System.Text.Json.Nodes;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The friendship key across a restart, in a save from before it existed, and damaged in one copy.</summary>
public class FriendshipSaveTests
{
    static VillagerRig Played()
    {
        var rig = new VillagerRig();
        Bonds.Add("Ada", 130);
        Bonds.MomentPlayed("Ada", 2);
        Bonds.Talked("Ada", rig.record.inGameDays);
        SaveManager.SaveGame();
        rig.run.Quit();
        return rig;
    }

    static string SaveFile(VillagerRig rig) => Path.Combine(rig.run.dataDir, SaveManager.SaveFileName);
    static string PrefsFile(VillagerRig rig) => Path.Combine(rig.run.dataDir, PreferenceStore.FileName);

    /// <summary>Changes the stored record in the preferences' copy (read first) and, when asked, in game.save alike.</summary>
    static void Edit(VillagerRig rig, Action<JsonObject> change, bool fileToo)
    {
        if (fileToo)
        {
            var file = JsonNode.Parse(File.ReadAllText(SaveFile(rig))).AsObject();
            change(file);
            File.WriteAllText(SaveFile(rig), file.ToJsonString());
        }
        var prefs = JsonNode.Parse(File.ReadAllText(PrefsFile(rig))).AsObject();
        var save = JsonNode.Parse(prefs["strings"]["save"].GetValue<string>()).AsObject();
        change(save);
        prefs["strings"]["save"] = save.ToJsonString();
        File.WriteAllText(PrefsFile(rig), prefs.ToJsonString());
    }

    [Fact]
    public void Points_talk_day_and_the_moments_played_survive_a_restart()
    {
        using var rig = Played();
        rig.Boot();
        var ada = Bonds.Find("Ada");
        Assert.Equal((145, 0, 2), (ada.points, ada.talkDay, ada.levelSeen));
        Assert.Equal(2, Bonds.Level("Ada"));
        Assert.Null(SaveManager.loadNotice);
        // The day's talk was had before the restart: talking again today adds nothing.
        Assert.False(Bonds.Talked("Ada", rig.record.inGameDays));
    }

    [Fact]
    public void A_save_from_before_friendship_loads_as_it_was_with_no_friends_yet()
    {
        using var rig = Played();
        Edit(rig, s => s.Remove("friendship"), fileToo: true);
        rig.Boot();
        Assert.Null(SaveManager.loadNotice);
        Assert.Empty(rig.record.friendship);
        Assert.Equal(0, Bonds.Level("Ada"));
    }

    [Fact]
    public void A_damaged_friendship_key_sets_that_copy_aside_and_the_sound_copy_keeps_the_hearts()
    {
        using var rig = Played();
        rig.run.ExpectSaveRepairs();
        // The preferences' copy is read first; game.save, written at the same save point, stands behind it.
        Edit(rig, s => s["friendship"][0]["points"] = "lots", fileToo: false);
        rig.Boot();
        Assert.Equal(145, Bonds.Find("Ada").points);
        Assert.Single(Directory.GetFiles(Path.Combine(rig.run.dataDir, SaveManager.QuarantineFolder)));
        Assert.NotNull(SaveManager.loadNotice);
    }
}
