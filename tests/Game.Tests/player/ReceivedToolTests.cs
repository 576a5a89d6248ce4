using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Received tools go to a free hand; a tool left in the bag is named with the way to take it up; the shipped world hands out the pickaxe and the shovel.</summary>
public class ReceivedToolTests
{
    // (bag size, what the hands hold, where a found pickaxe ends up: 1 or 2 = that equipment slot, 0 = the bag)
    [Theory]
    [InlineData(1, 0, 0, 1)]
    [InlineData(1, PlayerController.FishingRod, 0, 0)]   // the one hand of the small bag is full
    [InlineData(2, PlayerController.FishingRod, 0, 2)]
    [InlineData(2, PlayerController.FishingRod, PlayerController.Shovel, 0)]
    public void A_found_tool_goes_to_the_first_free_hand_the_bag_size_opens(int bagSize, int hand1, int hand2, int expected)
    {
        using var rig = new ActionsRig(ActionsRig.Searchable("Toolbox", 10.5f, 7.3f, ActionsRig.Loot(PlayerController.Pickaxe)));
        rig.record.bagSize = bagSize;
        rig.record._equipmentSlot1.itemNo = hand1;
        rig.record._equipmentSlot2.itemNo = hand2;
        rig.Stand(10.5f, 8f, 0, -1);
        rig.Interact();

        Assert.Equal(expected == 1, rig.record._equipmentSlot1.itemNo == PlayerController.Pickaxe);
        Assert.Equal(expected == 2, rig.record._equipmentSlot2.itemNo == PlayerController.Pickaxe);
        Assert.Equal(expected == 0 ? 1 : 0, rig.InBag(PlayerController.Pickaxe));
        Assert.Equal(1, rig.gm.itemData.item[PlayerController.Pickaxe].quantityFound);
    }

    [Fact]
    public void A_found_fish_or_find_still_goes_to_the_bag_with_a_free_hand()
    {
        using var rig = new ActionsRig(ActionsRig.Searchable("Bush", 10.5f, 7.3f, ActionsRig.Loot(53)));
        rig.Stand(10.5f, 8f, 0, -1);
        rig.Interact();
        Assert.Equal(1, rig.InBag(53));
        Assert.Equal(0, rig.record._equipmentSlot1.itemNo);
    }

    [Theory]
    [InlineData(true, false, true)]   // in the bag only: the popup says how to equip it
    [InlineData(false, false, false)] // nowhere: the place's own words
    [InlineData(true, true, false)]   // in hand (and a spare in the bag): it just works, no hint
    public void A_tool_in_the_bag_but_not_in_hand_is_named_with_how_to_equip_it(bool inBag, bool inHand, bool hinted)
    {
        using var rig = new ActionsRig(ActionsRig.Searchable("Rock", 10.5f, 7.3f, ActionsRig.Loot(35) + $", \"ItemRequired\": {PlayerController.Pickaxe}"));
        if (inBag) rig.record._inventory[3] = new SaveManager.Data.Inventory { itemNo = PlayerController.Pickaxe, itemQuantity = 1 };
        if (inHand) rig.Equip(PlayerController.Pickaxe);
        rig.Stand(10.5f, 8f, 0, -1);
        rig.Interact();
        string text = rig.player.DPU_Description.text;
        Assert.Equal(hinted, text.Contains("Pickaxe") && text.Contains("storage box"));
        if (!inBag && !inHand) Assert.Equal("about Rock", text);
    }

    [Fact]
    public void Skipping_the_tutorial_puts_the_rod_in_hand()
    {
        using var run = new GameRun(TestAreas.VillageAndShop());
        run.Boot(skipTutorial: true);
        run.Settle();
        Assert.Equal(PlayerController.FishingRod, SaveManager.data._equipmentSlot1.itemNo);
        Assert.DoesNotContain(SaveManager.data._inventory, c => c.itemNo == PlayerController.FishingRod);
        Assert.True(run.player.CheckItem(PlayerController.FishingRod));
    }

    // Until the stalls sell them, the village hands out the mine's and the beach's tools once each.
    [Theory]
    [InlineData("MinersToolbox", PlayerController.Pickaxe)]
    [InlineData("DuneToolCrate", PlayerController.Shovel)]
    public void The_shipped_village_hands_out_the_pickaxe_and_the_shovel_once(string objectName, int tool)
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        run.gm.LoadScene(1, "BrookHamlet", SortingLayers.Default, 8);
        run.Settle();
        SaveManager.data._equipmentSlot1.itemNo = 0;
        var target = run.runtime.FindObjectsOfType<InteractableObject>().Single(o => o.name == objectName);
        Assert.True(target.gameObject.activeInHierarchy);
        run.player.transform.position = target.transform.position - new System.Numerics.Vector2(0f, 0.8f);
        run.player.X = 0;
        run.player.Y = 1;
        run.player.ClickInteractBtn();
        Assert.Equal(tool, SaveManager.data._equipmentSlot1.itemNo);
        Assert.Empty(run.player.GetItemWithinTime()); // no second one to find
    }
}
