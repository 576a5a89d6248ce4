/*
 * Buys the tool rack from the upgrade panel, reloads the shop so that it stands there, then swaps
 * tools at it with the interact key. The swaps are checked in the hand, the bag, the pop-up text
 * and the save file.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class ToolRackTests
{
    const int Rod = 1, Pickaxe = 2, Shovel = 166;

    [Fact]
    public void The_bought_rack_by_the_door_takes_the_bags_tools_down_in_turn_by_the_interact_key()
    {
        using var rig = new ShopRig();
        GameObject Rack() => rig.runtime.FindObjectsOfType<ToolRack>().Single().gameObject;
        Assert.False(Rack().activeInHierarchy, "no rack before the builder puts it up");

        rig.record.Shelly = 5000;
        var panel = rig.gm.upgradeShop;
        panel.OpenShop(null);
        // currentTab is a position in _upgradeAvailable, whose entries are in turn indexes into
        // _upgrades, hence the lookup in two steps.
        panel.currentTab = panel._upgradeAvailable.FindIndex(i => panel._upgrades[i]._func == UpgradeShop.Upgrades.Function.ToolRack);
        Assert.True(panel.BuyCheck());
        panel.OpenShop(null);
        Assert.DoesNotContain(panel._upgradeAvailable, i => panel._upgrades[i]._func == UpgradeShop.Upgrades.Function.ToolRack);
        panel.CloseShop();
        // The shop is loaded again before the rack is expected to be active.
        rig.gm.LoadScene(9, "ShopInterior", SortingLayers.Default, Layers.Ground);
        rig.run.Settle();
        Assert.True(Rack().activeInHierarchy);

        Array.Clear(rig.record._inventory);
        // The higher-numbered Shovel lies in the earlier bag place, so taking tools by place would
        // give a different order from taking them by number.
        rig.record._inventory[3] = new SaveManager.Data.Inventory { itemNo = Shovel, itemQuantity = 1 };
        rig.record._inventory[7] = new SaveManager.Data.Inventory { itemNo = Pickaxe, itemQuantity = 1 };
        rig.record._equipmentSlot1 = new SaveManager.Data.EquipmentSlot1 { itemNo = Rod, itemQuantity = 1 };
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            rig.player.DescriptionPopup.SetActive(false);
            // Stands the player just above the rack and faces it downwards, so that the key finds
            // the rack as its target.
            rig.player.transform.position = Rack().transform.position + new Vector2(0f, 0.75f);
            rig.player.X = 0;
            rig.player.Y = -1;
            rig.run.Frames(2);
            rig.run.Press(Key.E);
            seen.Add(rig.record._equipmentSlot1.itemNo);
        }
        // The hand goes from 1 to 2, to 166 and round to 1. Each tool put back fills the place
        // just emptied: Rod into 7, Pickaxe into 3, then Shovel into 7 as the Rod leaves it.
        Assert.Equal(new[] { Pickaxe, Shovel, Rod }, seen);
        Assert.Equal("You hang up what you held and take the Fishing Rod.", rig.player.DPU_Description.text);
        Assert.Equal(new[] { Pickaxe, Shovel }, new[] { rig.record._inventory[3].itemNo, rig.record._inventory[7].itemNo });
        // Read back from disk without the test asking for a save, so the last swap must already be
        // in the file.
        var saved = JsonRecord.FromJson<SaveManager.Data>(File.ReadAllText(Path.Combine(rig.run.dataDir, SaveManager.SaveFileName)));
        Assert.Equal(Rod, saved._equipmentSlot1.itemNo);

        // No tool left in the bag: the hand keeps its tool and the rack says why.
        Array.Clear(rig.record._inventory);
        Assert.True(rig.Interact(Rack()));
        Assert.Equal(Rod, rig.record._equipmentSlot1.itemNo);
        Assert.Equal("There's no other tool in your bag to take down.", rig.player.DPU_Description.text);
    }
}
