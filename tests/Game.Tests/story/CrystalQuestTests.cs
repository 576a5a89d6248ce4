/*
 * Plays the lighthouse quest through the real scene, dialogue, animator and analytics file.
 * ToTheLamp loads the lighthouse and returns the crystal with its NpcController; the tests then
 * answer the dialogue or call the crystal directly. Reported reads the achievement events back
 * from the analytics file, so the tests see what was written and not just what was requested.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The lamp's crystal at the top of the lighthouse: the last quest and its scene.</summary>
public class CrystalQuestTests
{
    const int LampHeart = 192;

    /// <summary>
    /// The crystal and the NpcController sit on the same object, so the dialogue partner and the
    /// animated quest object are one.
    /// </summary>
    static (QuestUniverseCrystal crystal, NpcController npc) ToTheLamp(VillagerRig rig)
    {
        rig.gm.LoadScene(5, "Lighthouse", SortingLayers.Default, Layers.Ground);
        rig.run.Settle();
        Assert.Equal("Lighthouse", rig.run.Area);
        var crystal = rig.runtime.FindObjectsOfType<QuestUniverseCrystal>().Single();
        return (crystal, crystal.GetComponent<NpcController>());
    }

    // The achievement events the analytics service has written.
    static List<string> Reported()
    {
        var service = PlatformStandIns.Current.analytics;
        // Flush must finish before the file is read, or events still waiting would be missed. If
        // the file does not exist, nothing was reported.
        Assert.True(service.Flush(2000));
        if (!File.Exists(service.FilePath)) return new List<string>();
        return File.ReadAllLines(service.FilePath)
            .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("kind").GetString() == "achievement")
            .Select(e => e.GetProperty("name").GetString()).ToList();
    }

    [Fact]
    public void Setting_the_lamp_heart_plays_the_scene_behind_the_fade_remembers_it_and_gives_the_world_back()
    {
        using var rig = new VillagerRig();
        var (crystal, npc) = ToTheLamp(rig);
        // The side camera is switched off outside the scene, so a search without inactive objects
        // would not find it.
        var side = crystal.GetComponentInChildren<Camera>(includeInactive: true);
        rig.SetBag((LampHeart, 1));
        Assert.True(rig.box.StartDialogue(npc));
        rig.ReadToQuestion();
        rig.Press(Key.Y);
        Assert.Equal("The crystal slides home with a chime.", rig.Line());
        rig.Press(Key.Enter);

        // The first two flags stay true once set, since the side view and the start state last
        // only part of the run. The third turns false for good if the player is freed before the
        // scene has begun.
        bool sawSide = false, sawScene = false, heldThroughout = true;
        // The first five steps run even if the UI is not held yet; after that the loop ends when
        // it is released, with 600 steps as the limit.
        for (int i = 0; i < 600 && (rig.gm.UIopened || i < 5); i++)
        {
            rig.runtime.Step();
            sawSide |= side.gameObject.activeSelf;
            sawScene |= npc.anim.IsInState(QuestUniverseCrystal.StartState);
            if (!sawScene) heldThroughout &= rig.gm.UIopened;
        }
        Assert.True(sawSide && sawScene && heldThroughout, $"side view {sawSide}, scene {sawScene}, held {heldThroughout}");
        Assert.False(rig.gm.UIopened);
        Assert.False(side.gameObject.activeSelf);
        Assert.True(npc.anim.IsInState("Shining"));
        Assert.True(SaveManager.FindFriend(npc.EnglishName)._questCompleted);
        Assert.Equal(new[] { QuestUniverseCrystal.AchievementName }, Reported());
    }

    [Fact]
    public void A_crystal_already_awake_only_reports_the_achievement_again()
    {
        using var rig = new VillagerRig();
        var (crystal, npc) = ToTheLamp(rig);
        // Sets the animator directly to get an awake crystal without any dialogue, which is why no
        // friend record exists below.
        npc.anim.SetBool(AnimatorParams.QuestCompleted, true);
        rig.runtime.Step();
        crystal.AnimationStart();
        Assert.False(rig.gm.UIopened);
        Assert.Equal(Blackout.FadeStatus.White, Blackout.instance.fadeStatus);
        Assert.Null(SaveManager.FindFriend(npc.EnglishName));
        Assert.Equal(new[] { QuestUniverseCrystal.AchievementName }, Reported());
    }

    [Fact]
    public void Without_the_crystal_the_cradle_says_where_to_find_it_and_nothing_plays()
    {
        using var rig = new VillagerRig();
        var (_, npc) = ToTheLamp(rig);
        // The bag holds something, just not the lamp heart, so Yes leads to the refusal.
        rig.SetBag((7, 1));
        rig.box.StartDialogue(npc);
        rig.ReadToQuestion();
        rig.Press(Key.Y);
        Assert.Contains("deep in the mine", rig.Line());
        rig.Press(Key.Enter);
        rig.run.Settle();
        Assert.False(npc.anim.GetBool(AnimatorParams.QuestCompleted));
        Assert.Empty(Reported());
    }
}
