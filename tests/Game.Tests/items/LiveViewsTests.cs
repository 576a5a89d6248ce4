using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Views write to the record only from what they show now; moves reach the disk whole.</summary>
public class LiveViewsTests : IDisposable
{
    BagRig rig;

    public void Dispose() => rig?.Dispose();

    static SaveManager.Data Written(BagRig rig)
        => JsonRecord.FromJson<SaveManager.Data>(File.ReadAllText(rig.world.SaveFile));

    [Fact]
    public void A_move_from_the_bag_into_a_box_is_on_disk_in_the_box_once_the_move_is_done()
    {
        rig = new BagRig().Start(BagRig.Finished());
        rig.Put(0, 3, 5);
        rig.OpenBox("HomeBox");

        rig.Inv.BagSlotTapped(rig.BagSlot(0));
        rig.Inv.MoveItem();

        // No later save point: what the move itself wrote must already hold the item somewhere.
        var disk = Written(rig);
        Assert.Equal(0, disk._inventory[0].itemNo);
        var cell = disk._storage.Single(s => s.Name == "HomeBox" && s.slotNumber == 0);
        Assert.Equal((3, 5), (cell.itemNum, cell.itemQty));
    }

    [Fact]
    public void Views_hidden_at_quit_leave_the_bag_and_the_boxes_alone()
    {
        rig = new BagRig().Start(BagRig.Finished());
        rig.OpenBox("HomeBox");
        rig.CloseBag();
        rig.Storage.gameObject.SetActive(false);
        rig.OpenBag();
        rig.CloseBag();
        // Found since the views closed; then the player touches something that is not a box.
        rig.Put(4, 2, 7);
        rig.player.collided = new GameObject("Villager", rig.runtime, rig.runtime.scenes.mainScene);
        int boxRecords = SaveManager.data._storage.Count;

        rig.runtime.ApplicationPause(true);
        rig.runtime.ApplicationQuit();

        var disk = Written(rig);
        Assert.Equal((2, 7), (disk._inventory[4].itemNo, disk._inventory[4].itemQuantity));
        Assert.Equal(boxRecords, disk._storage.Count);
        Assert.DoesNotContain(disk._storage, s => s.Name == "Villager");
    }

    [Fact]
    public void A_bag_size_with_no_usable_position_hides_the_views_without_emptying_the_bag()
    {
        rig = new BagRig().Start(BagRig.Finished());
        rig.Put(0, 3, 4);
        SaveManager.data.bagSize = 0;

        rig.OpenBag();
        rig.CloseBag();
        SaveManager.SaveGame();

        Assert.Equal((3, 4), (Written(rig)._inventory[0].itemNo, Written(rig)._inventory[0].itemQuantity));
    }
}
