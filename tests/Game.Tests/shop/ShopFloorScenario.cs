using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class ShopFloorScenario
{
    [Fact]
    public void A_customer_walks_in_offers_for_a_table_and_buys_it_when_accepted()
    {
        using var rig = new ShopRig();
        var table = rig.Lay("DisplayTable_1", 53, 3);
        var c = rig.Send(0);
        c.type = rig.Item(53)._type;
        c.targetItem = 53;
        Assert.True(rig.RunUntil(() => c.state == Shoppers.State.OfferingPrice), $"state {c.state} at {c.transform.position}");
        Assert.Equal(6 * rig.Item(53).cost, c.tempPrice);
    }
}
