using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Old Cole's tip at four hearts is a real place: his shallows are in the village only once he has told of them.</summary>
public class TaughtSpotTests
{
    const string Cole = "Old Cole", Spot = "ColeShallows_FishingSpot";

    static bool SpotHere(VillagerRig rig) =>
        rig.runtime.FindObjectsOfType<InteractableObject>().Any(o => o.name == Spot && o.gameObject.activeInHierarchy);

    static void Go(VillagerRig rig, string area, int exit)
    {
        rig.gm.LoadScene(exit, area, SortingLayers.Default, Layers.Ground);
        rig.run.Settle();
    }

    [Fact]
    public void The_shallows_appear_after_his_four_heart_moment_not_at_four_hearts_alone()
    {
        using var rig = new VillagerRig();
        Assert.Equal("BrookHamlet", rig.run.Area);
        Assert.False(SpotHere(rig));

        // Four hearts, the moment not yet played: still nothing there.
        Bonds.Add(Cole, Bonds.Thresholds[4]);
        Bonds.Find(Cole).levelSeen = 2;
        Go(rig, "FisherManHut", 2);
        Go(rig, "BrookHamlet", 2);
        Assert.False(SpotHere(rig));

        Go(rig, "FisherManHut", 2);
        var cole = rig.runtime.FindObjectsOfType<NpcController>().Single(n => n._name.EN == Cole);
        rig.box.StartDialogue(cole);
        var seen = new List<string>();
        while (rig.Open && !rig.box.anim.GetBool(AnimatorParams.Close) && seen.Count < 20)
        {
            seen.Add(rig.Line());
            rig.Press(Key.Enter);
        }
        rig.run.Settle();
        Assert.Contains(seen, l => l.Contains("mark a spot on your map"));
        Assert.Equal(4, Bonds.Find(Cole).levelSeen);

        Go(rig, "BrookHamlet", 2);
        Assert.True(SpotHere(rig));
    }
}
