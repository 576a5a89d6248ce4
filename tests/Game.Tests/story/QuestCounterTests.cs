namespace Shellbrook.Game.Tests;

/// <summary>The run's count of found items, which the tutorial reads, rises with each unit that reaches the bag.</summary>
public class QuestCounterTests
{
    [Fact]
    public void Each_unit_put_into_the_bag_counts_and_one_left_behind_does_not()
    {
        using var rig = new VillagerRig();
        var counter = rig.gm.questManager;
        Assert.True(rig.run.player.Getitem(53));
        Assert.True(rig.run.player.Getitem(53));
        Assert.Equal(2, counter.itemFound);
        rig.SetBag(Enumerable.Range(0, rig.record._inventory.Length).Select(i => (200 + i % 10, Inventory.StackLimit)).ToArray());
        Assert.False(rig.run.player.Getitem(7));
        Assert.Equal(2, counter.itemFound);
    }
}
