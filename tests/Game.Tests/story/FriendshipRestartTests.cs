using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Friendship records, quest flags, the chapter and unlocked hints are there again after quitting and starting again.</summary>
public class FriendshipRestartTests
{
    [Fact]
    public void What_the_villagers_remember_survives_a_restart()
    {
        using var rig = new VillagerRig();
        var ada = rig.runtime.FindObjectsOfType<NpcController>().Single(n => n.name == "Villager_GeneralStore");
        rig.box.StartDialogue(ada);
        rig.ReadToQuestion();
        rig.Press(Key.Enter);
        rig.run.Settle();
        rig.runtime.FindObjectsOfType<NpcController>().Single(n => n.name == "Villager_Baker").CompleteQuest(0);
        rig.record.currentChapter = 2;
        SaveManager.SaveHint(2, 1);
        rig.run.Quit();

        rig.Boot();
        var friends = rig.record.friends.ToDictionary(f => f.Charactername);
        Assert.Equal((-1, 0, false), (friends["Ada"].day, friends["Ada"].dialogueNum, friends["Ada"]._questCompleted));
        Assert.True(friends["Bea"]._questCompleted);
        Assert.Equal(2, rig.record.currentChapter);
        Assert.True(SaveManager.CheckHint(2, 1));
        // The baker's look reads her flag back when the village checks who is about.
        var bea = rig.runtime.FindObjectsOfType<NpcController>().Single(n => n.name == "Villager_Baker");
        Assert.True(bea.anim.GetBool(AnimatorParams.QuestCompleted));
        // A met villager is not met again: the next talk rolls past the first meeting.
        ada = rig.runtime.FindObjectsOfType<NpcController>().Single(n => n.name == "Villager_GeneralStore");
        Assert.NotEqual(0, ada.GetDialogue());
    }
}
