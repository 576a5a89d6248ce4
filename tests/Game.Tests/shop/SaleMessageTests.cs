using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>A sale, a stall purchase and a task reward each reach their owners as one message.</summary>
public class SaleMessageTests
{
    const string Table = "DisplayTable_1";

    [Fact]
    public void Enter_on_an_open_tag_raises_one_ItemSold_naming_the_customer_and_its_table()
    {
        using var rig = new ShopRig();
        var sales = new List<ItemSold>();
        rig.gm.messages.Handle<ItemSold>(sales.Add);
        rig.Lay(Table, 53, 2);
        var c = rig.Send(0);
        c.type = rig.Item(53)._type;
        c.targetItem = 53;
        Assert.True(rig.RunUntil(() => c.state == Shoppers.State.OfferingPrice));
        c.tempPrice = 90;
        Assert.True(rig.Interact(c.gameObject));
        rig.run.Frames(2);
        // The tag is the customer's: the player touching something else by now must not change whose sale it is.
        rig.player.collided = null;
        int money = rig.record.Shelly;
        rig.run.Press(Key.Enter);

        var sale = Assert.Single(sales);
        Assert.Equal((53, 2, 90), (sale.item, sale.quantity, sale.price));
        Assert.Same(rig.Slot(Table).gameObject, sale.table);
        Assert.Same(c.gameObject, sale.customer);
        Assert.Equal((rig.record.inGameDays, rig.record.inGameHrs * 60 + rig.record.inGameMins), (sale.day, sale.minute));
        Assert.Equal(money + 90, rig.record.Shelly);
        Assert.Equal(1, rig.Item(53).totalSold);
        Assert.Single(rig.gm._endDayReport.itemSold);
        Assert.Single(PriceLedger.Current.Days.SelectMany(d => d.offers), o => o.accepted);
        Assert.Equal(0, rig.Slot(Table)._slotItem._quantity);
        Assert.Equal(Shoppers.State.Exiting, c.state);
    }
}
