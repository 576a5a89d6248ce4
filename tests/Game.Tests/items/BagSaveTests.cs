/*
 * Checks that bag contents, equipment and discards pass between the live Inventory, the static
 * SaveManager.data and the text in the world's store. Each test starts a world through Rig and
 * acts on the bag. It then looks at the record in memory, or parses the stored text again with
 * Reread to see what was really written. The slot views keep their own copy while the bag is open,
 * so changes made on a view are only expected in the store after CloseBag.
 */
namespace Shellbrook.Game.Tests;

public class BagSaveTests : IDisposable
{
    /// <summary>
    /// A list, because the restart test keeps its first world alive while a second one runs.
    /// </summary>
    readonly List<BagRig> rigs = new();

    public void Dispose()
    {
        foreach (var r in rigs) r.Dispose();
    }

    /// <summary>
    /// The rig joins the list before Start runs, so it is disposed even when starting throws.
    /// </summary>
    BagRig Rig(SaveManager.Data stored = null)
    {
        var r = new BagRig();
        rigs.Add(r);
        return r.Start(stored);
    }

    static SaveManager.Data Reread(BagRig rig) => Engine.JsonRecord.FromJson<SaveManager.Data>(rig.world.store.GetString(SaveManager.SaveKey));

    [Fact]
    public void A_new_game_shares_the_starting_bag_with_the_record()
    {
        var rig = Rig();
        // The same array, not an equal one: a change in the bag is at once a change in the record.
        Assert.Same(rig.Inv._inventory, SaveManager.data._inventory);
        var (position, item, quantity) = BagPanelBuilder.StartingBag[0];
        SaveManager.SaveGame();
        var stored = Reread(rig)._inventory[position];
        Assert.Equal((item, quantity), (stored.itemNo, stored.itemQuantity));
    }

    [Fact]
    public void A_finished_game_hands_its_stored_bag_to_the_bag_grown_to_25_positions()
    {
        var stored = BagRig.Finished();
        stored._inventory[0] = new SaveManager.Data.Inventory { itemNo = 4, itemQuantity = 7 };
        var rig = Rig(stored);
        Assert.Same(SaveManager.data._inventory, rig.Inv._inventory);
        Assert.Equal(Inventory.Cells, rig.Inv._inventory.Length);
        rig.OpenBag();
        Assert.Equal((4, 7), (rig.BagSlot(0).slot.itemNum, rig.BagSlot(0).slot._quantity));
        Assert.Equal("7", rig.BagSlot(0).slot._quantityText.text);
    }

    [Fact]
    public void The_bag_and_equipment_come_back_after_a_restart()
    {
        var first = Rig(BagRig.Finished(bagSize: 2));
        // Position 22 lies beyond the 20 usable positions of a normal bag, hence bag size 2.
        first.Put(22, 5, 3);
        first.OpenBag();
        first.Equipment(2).slot.Set(2, 1);
        first.CloseBag();
        first.Frames(2);
        var json = first.world.store.GetString(SaveManager.SaveKey);

        var second = new BagRig();
        rigs.Add(second);
        // Start without a record stores nothing itself, so this text must be in place first for
        // the second world to load it.
        second.world.store.SetString(SaveManager.SaveKey, json);
        second.Start();
        Assert.Equal((5, 3), (second.Inv._inventory[22].itemNo, second.Inv._inventory[22].itemQuantity));
        // Asked before the bag is opened, so the tool must count as held from loading alone.
        Assert.True(second.player.CheckItem(2));
        second.OpenBag();
        Assert.Equal(2, second.Equipment(2).slot.itemNum);
    }

    [Fact]
    public void Opening_and_closing_the_bag_saves_only_when_a_view_changed_its_position()
    {
        var rig = Rig(BagRig.Finished());
        rig.Put(0, 3, 5);
        rig.Frames(2);
        // A stand-in for the stored record shows whether anything was written since.
        rig.world.store.SetString(SaveManager.SaveKey, "untouched");
        rig.OpenBag();
        rig.CloseBag();
        Assert.Equal("untouched", rig.world.store.GetString(SaveManager.SaveKey));

        rig.OpenBag();
        // Only the view changes here; closing has to notice the difference and write it to the
        // position.
        rig.BagSlot(0).slot.Set(2, 1);
        rig.CloseBag();
        var stored = Reread(rig)._inventory[0];
        Assert.Equal((2, 1), (stored.itemNo, stored.itemQuantity));
    }

    [Theory]
    [InlineData(true, 0, 0)]   // yes: gone once the bag's views write back
    [InlineData(false, 3, 5)]  // no: the stack shows again, unchanged
    public void A_discard_reaches_the_save_when_the_bag_closes(bool confirm, int item, int quantity)
    {
        var rig = Rig(BagRig.Finished());
        rig.Put(0, 3, 5);
        // Puts 3 x 5 in the store first, so in the confirmed case the zeros can only come from a
        // later save.
        SaveManager.SaveGame();
        rig.OpenBag();
        rig.Inv.StartDiscard(rig.BagSlot(0));
        Assert.True(rig.Inv._confirmationPopUp.activeSelf);
        Assert.False(rig.BagSlot(0).slot._itemSprite.enabled);
        Assert.False(rig.BagSlot(0).slot._quantityImage.activeSelf);

        // Inventory.Dispose is the "yes" of the discard pop-up here, not a release of resources.
        if (confirm) rig.Inv.Dispose();
        else rig.Inv.SettingBackOriginal();
        Assert.Equal(!confirm, rig.BagSlot(0).slot._itemSprite.enabled);
        rig.CloseBag();
        rig.Frames(2);

        var stored = Reread(rig)._inventory[0];
        Assert.Equal((item, quantity), (stored.itemNo, stored.itemQuantity));
    }
}
