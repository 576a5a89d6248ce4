/*
 * Exercises the upgrade panel from offer to purchase, and the shop that results from it. Panel
 * opens it and BuyShown buys a chosen upgrade from its list; BuyCheck pays directly, while the
 * Enter key goes through the confirm prompt first. Purchases land in the record as levels and
 * lists of numbers, and other tests write those same fields by hand and load the shop to see which
 * objects appear. The rest cover paging and the builder who opens the panel.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class UpgradeShopTests
{
    // The shipped upgrades, by index: 0, 5 and 6 the shop's levels, 1 and 2 the storage boxes, 3, 4, 9 and 10 the tables, 7 the large bag, 8 the tool rack, 11 the bigger boxes.
    const int Level = 0, Box2 = 1, Box3 = 2, Table5 = 3, Table6 = 4, Level3 = 5, Level4 = 6, Bag = 7, Rack = 8, Table7 = 9, Table8 = 10, Bigger = 11;

    /// <summary>
    /// The tests open the panel again after changing the record, since the list on offer depends on
    /// it. The null argument opens it without a builder.
    /// </summary>
    static UpgradeShop Panel(ShopRig rig)
    {
        var panel = rig.gm.upgradeShop;
        panel.OpenShop(null);
        return panel;
    }

    /// <summary>
    /// Takes an index into _upgrades and turns it into a tab. IndexOf gives -1 for an upgrade not
    /// on offer, which the first assertion reports along with the list. A purchase must leave the
    /// panel closed.
    /// </summary>
    static void BuyShown(ShopRig rig, UpgradeShop panel, int upgrade)
    {
        panel.currentTab = panel._upgradeAvailable.IndexOf(upgrade);
        Assert.True(panel.currentTab >= 0, $"upgrade {upgrade} is not on offer: {string.Join(",", panel._upgradeAvailable)}");
        Assert.True(panel.BuyCheck());
        Assert.False(panel.gameObject.activeSelf);
    }

    [Fact]
    public void A_new_shop_is_offered_the_bigger_shop_the_second_box_table_five_the_bag_and_the_rack_and_each_is_sold_once()
    {
        using var rig = new ShopRig();
        // Enough for all the purchases below, so only the level and what is already owned decide
        // what is on offer.
        rig.record.Shelly = 100000;
        var panel = Panel(rig);
        Assert.Equal(new[] { Level, Box2, Table5, Bag, Rack }, panel._upgradeAvailable);

        BuyShown(rig, panel, Box2);
        Assert.Equal(new[] { 1 }, rig.record._storageLevel);
        panel = Panel(rig);
        Assert.Equal(new[] { Level, Table5, Bag, Rack }, panel._upgradeAvailable);

        BuyShown(rig, panel, Level);
        Assert.Equal(2, rig.record._shopLevel);
        panel = Panel(rig);
        // Level 2 brings in the third box, table six, the next level and the bigger boxes, while
        // the bought level and second box are gone. The list stays in index order, so new entries
        // fall between old ones.
        Assert.Equal(new[] { Box3, Table5, Table6, Level3, Bag, Rack, Bigger }, panel._upgradeAvailable);
        BuyShown(rig, panel, Bigger);
        Assert.True(rig.record.biggerBoxes);

        // The panel wasn't reopened after the last purchase, so this one is found in the list the
        // closed panel still holds.
        BuyShown(rig, panel, Table6);
        BuyShown(rig, Panel(rig), Table5);
        BuyShown(rig, Panel(rig), Box3);
        BuyShown(rig, Panel(rig), Bag);
        BuyShown(rig, Panel(rig), Rack);
        Assert.Equal(2, rig.record.bagSize);
        Assert.True(rig.gm.inventory.equipmentSlot2.activeSelf, "the second hand slot shows at once");
        BuyShown(rig, Panel(rig), Level3);
        // With the rest bought, level 3 leaves just the next level and table seven; table eight
        // waits for level 4.
        Assert.Equal(new[] { Level4, Table7 }, Panel(rig)._upgradeAvailable);
        BuyShown(rig, Panel(rig), Level4);
        Assert.Equal(new[] { Table7, Table8 }, Panel(rig)._upgradeAvailable);
        BuyShown(rig, Panel(rig), Table8);
        BuyShown(rig, Panel(rig), Table7);
        Assert.Equal(4, rig.record._shopLevel);
        Assert.Equal(new[] { 1, 2 }, rig.record._storageLevel);
        // Tables are recorded by number in the order bought, with table five as 1: six, five,
        // eight, seven gives 2, 1, 4, 3.
        Assert.Equal(new[] { 2, 1, 4, 3 }, rig.record._slotLevel);

        // Sold out: the words say so, and there is nothing to page through or buy.
        panel = Panel(rig);
        Assert.Empty(panel._upgradeAvailable);
        Assert.Equal(panel.SoldOut.Get(), panel._descriptionDisplay.text);
        Assert.False(panel._leftButton.activeSelf || panel._rightButton.activeSelf || panel._buyButton.activeSelf);
        int money = rig.record.Shelly;
        // With an empty list each of these calls must return without touching the money or moving
        // the tab from 0.
        Assert.False(panel.BuyCheck());
        panel.NextTab();
        panel.Buy();
        Assert.Equal(money, rig.record.Shelly);
        Assert.Equal(0, panel.currentTab);
    }

    [Fact]
    public void The_bag_is_not_sold_to_a_player_whose_gift_code_gave_it_and_richer_customers_come_with_the_levels()
    {
        using var rig = new ShopRig();
        // The same value that buying the bag writes, so the panel can't tell a gift from a
        // purchase.
        rig.record.bagSize = 2;
        Assert.DoesNotContain(Bag, Panel(rig)._upgradeAvailable);
        // Levels 1 and 2 share the factor 1, and each later level adds 0.2. Rounding to three
        // places keeps float error out of the comparison.
        Assert.Equal(new[] { 1f, 1f, 1.2f, 1.4f }, new[] { 1, 2, 3, 4 }.Select(l => MathF.Round(Shoppers.BudgetFactor(l), 3)));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]   // a balance equal to the price leaves 0
    [InlineData(50, true)]
    public void A_purchase_pays_only_what_the_balance_covers(int overPrice, bool bought)
    {
        using var rig = new ShopRig();
        var panel = Panel(rig);
        // The panel opens on its first tab, which is the shop level, so a purchase shows as
        // _shopLevel going from 1 to 2.
        int price = panel.Shown._price;
        // Set after the panel is open, so the balance has to be read when buying. One short is
        // refused and keeps price - 1; 50 over is sold and leaves 50.
        rig.record.Shelly = price + overPrice;
        Assert.Equal(bought, panel.BuyCheck());
        Assert.Equal(bought ? overPrice : price + overPrice, rig.record.Shelly);
        Assert.Equal(bought ? 2 : 1, rig.record._shopLevel);
        Assert.Equal(!bought, panel.gameObject.activeSelf);
    }

    [Fact]
    public void The_paging_buttons_show_only_where_there_is_somewhere_to_go_and_the_arrow_keys_page()
    {
        using var rig = new ShopRig();
        var panel = Panel(rig);
        rig.run.Frames(1);
        Assert.Equal(5, panel._upgradeAvailable.Count);
        var seen = new List<(bool, bool)>();
        for (int k = 0; k < 5; k++)
        {
            // The buttons are noted before each press, so five rounds cover tabs 0 to 4. The fifth
            // press comes on the last tab and must not wrap round or run past it.
            seen.Add((panel._leftButton.activeSelf, panel._rightButton.activeSelf));
            rig.run.Frames(1, Press(Key.Right));
            // A frame without input releases the key, so the next round counts as a new press.
            rig.run.Frames(1);
        }
        Assert.Equal(new[] { (false, true), (true, true), (true, true), (true, true), (true, false) }, seen);
        Assert.Equal(4, panel.currentTab);
        // Three presses back from tab 4 end on tab 1, whose name is then looked up through the
        // list on offer.
        for (int k = 0; k < 3; k++)
        {
            rig.run.Frames(1, Press(Key.Left));
            rig.run.Frames(1);
        }
        Assert.Equal(1, panel.currentTab);
        Assert.Equal(panel._upgrades[panel._upgradeAvailable[1]].name.Get(), panel._nameDisplay.text);
    }

    // Too little money: after the yes the player is told so, the panel stays and nothing is paid.
    [Theory]
    [InlineData(5000, true)]
    [InlineData(10, false)]
    public void Enter_asks_first_and_yes_buys_or_says_the_money_is_short(int money, bool bought)
    {
        using var rig = new ShopRig();
        // The two amounts work only while the level's price is above 10 and at most 5000.
        rig.record.Shelly = money;
        var panel = Panel(rig);
        rig.run.Frames(2);
        rig.run.Frames(1, Press(Key.Enter));
        rig.run.Frames(30);
        Assert.True(rig.gm.confirmPrompt.gameObject.activeSelf);
        // Enter alone must change nothing: the level stays 1 and no tip shows until the prompt
        // gets its yes.
        Assert.Equal(1, rig.record._shopLevel);
        Assert.False(rig.gm.GameTipShown);
        rig.gm.confirmPrompt.Yes();
        rig.run.Frames(30);
        Assert.Equal(bought ? 2 : 1, rig.record._shopLevel);
        Assert.Equal(bought ? money - panel._upgrades[Level]._price : money, rig.record.Shelly);
        Assert.Equal(!bought, panel.gameObject.activeSelf);
        Assert.Equal(!bought, rig.gm.GameTipShown);
        // The tip's words are in its third child, so reordering the tip's children breaks this
        // line.
        if (!bought) Assert.Equal(Inventory.NotEnoughShelly.Get(), rig.gm.gameTip.transform.GetChild(2).GetComponent<Text>().text);
    }

    /// <summary>
    /// The builder is found by his tag, and his verb must be the upgrades one. Talk has to close
    /// the panel before the dialogue is checked, so the two never show together here.
    /// </summary>
    [Fact]
    public void The_builder_opens_the_panel_and_its_talk_button_starts_his_dialogue()
    {
        using var rig = new ShopRig("BrookHamlet");
        var builder = rig.runtime.FindObjectsOfType<NpcController>().Single(n => n.CompareTag(StoryInstaller.BuilderTag));
        Assert.Equal(ShopInstaller.Upgrades, GameContext.Current.interactions.VerbFor(builder.gameObject));
        Assert.True(rig.Interact(builder.gameObject));
        var panel = rig.gm.upgradeShop;
        Assert.True(panel.gameObject.activeSelf);
        Assert.True(rig.gm.UIopened);
        panel.Talk();
        Assert.False(panel.gameObject.activeSelf);
        Assert.True(rig.gm.dialogueBox.activeSelf);
    }

    // The shop shows what the record says was bought each time it starts; from level 2 up the extra area is open.
    [Theory]
    [InlineData(1, new int[0], new int[0], false)]
    [InlineData(2, new[] { 2, 1 }, new[] { 1 }, true)]
    [InlineData(3, new[] { 1 }, new[] { 1, 2 }, true)]
    public void The_saved_upgrades_show_their_tables_boxes_and_area_when_the_shop_starts(int level, int[] tables, int[] boxes, bool extra)
    {
        // Starts in the village so that the record can be filled in before the shop loads and
        // reads it.
        using var rig = new ShopRig("BrookHamlet");
        rig.record._shopLevel = level;
        rig.record._slotLevel = tables.ToList();
        rig.record._storageLevel = boxes.ToList();
        rig.gm.LoadScene(1, "ShopInterior", SortingLayers.Default, Layers.Ground);
        rig.run.Settle();
        // Reads the object's own flag, not whether its parents are active. The lookup has to find
        // hidden objects too, and Single throws if a name is missing or used twice.
        bool Shown(string name) => rig.Object(name).activeSelf;
        // Saved numbers count from 1 at the first table or box that is sold: table 1 is
        // DisplayTable_5 and box 1 is StorageBox_2. So tables 2 and 1 show both six and five,
        // whatever their order.
        Assert.Equal(tables.Contains(1), Shown("DisplayTable_5"));
        Assert.Equal(tables.Contains(2), Shown("DisplayTable_6"));
        Assert.Equal(boxes.Contains(1), Shown("StorageBox_2"));
        Assert.Equal(boxes.Contains(2), Shown("StorageBox_3"));
        Assert.Equal(extra, Shown("ExtraShopArea"));
        // The barrier is the opposite of the extra area: exactly one of them is active.
        Assert.Equal(!extra, Shown("ExtraAreaBarrier"));
        Assert.True(Shown("DisplayTable_1"));
    }

    [Fact]
    public void A_saved_number_past_the_shops_tables_or_boxes_is_reported_and_shows_nothing()
    {
        using var rig = new ShopRig("BrookHamlet");
        // Both messages are announced before the load that causes them. 7 lies past the last
        // table, and 0 lies below the first box because the numbers start at 1.
        rig.run.ExpectLog("table upgrade 7");
        rig.run.ExpectLog("storage upgrade 0");
        rig.record._slotLevel = new List<int> { 7 };
        rig.record._storageLevel = new List<int> { 0 };
        rig.gm.LoadScene(1, "ShopInterior", SortingLayers.Default, Layers.Ground);
        rig.run.Settle();
        Assert.False(rig.Object("DisplayTable_5").activeSelf || rig.Object("DisplayTable_6").activeSelf);
    }

    /// <summary>
    /// Builds a snapshot with one key held. It lasts for the frames it is passed to, so callers who
    /// press again run a frame without it in between.
    /// </summary>
    static InputSnapshot Press(Key key)
    {
        var s = new InputSnapshot();
        s.keysHeld.Add(key);
        return s;
    }
}
