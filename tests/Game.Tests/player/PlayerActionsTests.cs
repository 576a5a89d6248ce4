/*
 * Exercises the player's interact control end to end: what the cast hits, how loot reaches the
 * bag, tool strokes, fishing and the teleport home. Each test builds an ActionsRig with its own
 * objects, stands the player somewhere with a facing, interacts, and then steps frames until the
 * animations have played out. Several actions hold the world, seen as UIopened, and the tests wait
 * for that hold to end as well as for the result. Facing must be set before Interact, because the
 * cast goes the way the player faces.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class PlayerActionsTests
{
    // Facing down from (10.5, 8) the cast reaches y 6.8; facing right from (20, 8) it reaches x 21.35.
    [Theory]
    [InlineData(0, -1, 10.5f, 6.31f, true)]    // top edge 6.81
    [InlineData(0, -1, 10.5f, 6.29f, false)]   // top edge 6.79
    [InlineData(1, 0, 21.84f, 8.1f, true)]     // left edge 21.34
    [InlineData(1, 0, 21.86f, 8.1f, false)]    // left edge 21.36
    [InlineData(0, 1, 10.5f, 9.3f, true)]
    public void The_cast_reaches_a_tile_and_a_little_in_front_of_the_player(int fx, int fy, float ox, float oy, bool reached)
    {
        // Probe is one unit square, so its near edge lies half a unit from its centre: 6.31 + 0.5
        // = 6.81, just inside a reach that ends at 6.8.
        using var rig = new ActionsRig(ActionsRig.Searchable("Probe", ox, oy));
        rig.Stand(fx == 0 ? 10.5f : 20f, 8f, fx, fy);
        rig.Interact();
        // Compares with Probe itself, so a miss passes whenever collided is anything else, null
        // included.
        Assert.Equal(reached, rig.player.collided == rig.Object("Probe").gameObject);
    }

    [Fact]
    public void Only_the_nearest_recognised_object_reacts_and_a_customer_not_offering_is_passed_over()
    {
        // By near edge the order is Customer at 8.5, Near at 8.8 and Far at 8.9. The Shopper is
        // closest yet skipped, and Near wins over Far by only 0.1.
        using var rig = new ActionsRig(
            ActionsRig.Searchable("Customer", 10.5f, 9.0f, tag: "Shopper"),
            ActionsRig.Searchable("Near", 10.5f, 9.3f),
            ActionsRig.Searchable("Far", 10.5f, 9.4f));
        rig.Stand(10.5f, 8f, 0, 1);
        rig.Interact();
        Assert.Same(rig.Object("Near").gameObject, rig.player.collided);
    }

    [Fact]
    public void A_search_puts_the_item_in_the_bag_records_the_rest_and_freezes_until_the_found_animation_ends()
    {
        // The 24 redeemable hours give the bush a rest after a search, which the Redeemable check
        // below relies on.
        using var rig = new ActionsRig(ActionsRig.Searchable("Bush", 10.5f, 7.3f, ActionsRig.Loot(53) + ", \"nextRedeemableHours\": 24"));
        rig.Stand(10.5f, 8f, 0, -1);
        rig.Interact();

        Assert.Equal(1, rig.InBag(53));
        Assert.Equal(1, rig.gm.itemData.item[53].quantityFound);
        // Interact gives the item and takes the hold within the same call; no frame has run yet.
        Assert.True(rig.gm.UIopened);
        Assert.True(rig.anim.IsInState("PlayerFoundItem"));
        Assert.Equal("You found Sea Glass!", rig.player.DPU_Description.text);
        // Interacted records are looked up by the object's position, so moving an object in the
        // world would part it from its saved record.
        Assert.NotNull(SaveManager.FindInteracted(new System.Numerics.Vector2(10.5f, 7.3f)));
        Assert.False(rig.Object("Bush").Redeemable());

        // The hold has to end before the animator is expected back in idle; a find that never
        // released it would leave the player frozen.
        Assert.True(rig.RunUntil(() => !rig.gm.UIopened, 200));
        Assert.True(rig.RunUntil(() => rig.anim.IsInState("PlayerIdle"), 10));
    }

    [Fact]
    public void A_full_bag_refuses_the_item_saves_nothing_and_the_object_stays_redeemable()
    {
        using var rig = new ActionsRig(ActionsRig.Searchable("Bush", 10.5f, 7.3f, ActionsRig.Loot(53)));
        // Twenty full stacks of another item leave no stack to join and no empty cell in the
        // usable part of the bag.
        for (int i = 0; i < 20; i++) rig.record._inventory[i] = new SaveManager.Data.Inventory { itemNo = 4, itemQuantity = 10 };
        rig.Stand(10.5f, 8f, 0, -1);
        rig.Interact();

        Assert.Equal(0, rig.InBag(53));
        Assert.Equal("Your bag is full, so Sea Glass stays here.", rig.player.DPU_Description.text);
        // Refusal must not count as a search, or the item would be lost to a player who comes back
        // with room.
        Assert.True(rig.Object("Bush").Redeemable());
        Assert.False(rig.gm.UIopened);
    }

    [Theory]
    [InlineData(2, 2, false, "Mining")]       // the pickaxe: a stroke first, the roll when it lands
    [InlineData(166, 166, false, "Digging")]
    [InlineData(2, 4, true, null)]            // the any-tool item rolls at once, whatever the object asks for
    [InlineData(2, 1, false, null)]           // the wrong tool: only the description
    public void Tools_decide_how_an_object_is_searched(int required, int equipped, bool foundAtOnce, string stroke)
    {
        // The doubled quotes and the number extend the object's JSON fields, so each case sets the
        // tool the object asks for.
        using var rig = new ActionsRig(ActionsRig.Searchable("Spot", 10.5f, 7.3f, ActionsRig.Loot(53) + $", \"ItemRequired\": {required}"));
        rig.Equip(equipped);
        rig.Stand(10.5f, 8f, 0, -1);
        rig.Interact();

        // For a stroke the bag must still be empty here, since the loot is rolled only when the
        // stroke lands.
        Assert.Equal(foundAtOnce ? 1 : 0, rig.InBag(53));
        Assert.False(rig.anim.GetBool("Fishing"));
        // No stroke means one of two outcomes: the any-tool item has already found the loot, or
        // the wrong tool got only the object's description.
        if (stroke == null)
        {
            if (!foundAtOnce) Assert.Equal("about Spot", rig.player.DPU_Description.text);
            return;
        }
        Assert.True(rig.anim.IsInState(stroke));
        Assert.True(rig.gm.UIopened);
        // The hold starts with the stroke and must outlast the landing, so the item is awaited
        // first and the release after it.
        Assert.True(rig.RunUntil(() => rig.InBag(53) == 1, 120), "the stroke's landing rolls the loot");
        Assert.True(rig.RunUntil(() => !rig.gm.UIopened, 200));
    }

    [Fact]
    public void A_stroke_that_finds_nothing_lets_the_player_move_again()
    {
        // Found only at night: at 09:00 the stroke gives the description.
        using var rig = new ActionsRig(ActionsRig.Searchable("Rock", 10.5f, 7.3f, ActionsRig.Loot(53, 100, 20, 24) + ", \"ItemRequired\": 2"));
        rig.Equip(2);
        rig.Stand(10.5f, 8f, 0, -1);
        rig.Interact();
        Assert.True(rig.gm.UIopened);
        // With no found animation to end the hold, the stroke itself has to lead to its release.
        Assert.True(rig.RunUntil(() => !rig.gm.UIopened, 200));
        Assert.Equal("about Rock", rig.player.DPU_Description.text);
        Assert.Equal(0, rig.InBag(53));
    }

    [Fact]
    public void Fishing_bites_shows_the_prompt_and_a_tap_lands_the_fish_without_a_rest_record()
    {
        using var rig = new ActionsRig(ActionsRig.Searchable("Pier", 10.5f, 7.3f, ActionsRig.Loot(5) + ", \"ItemRequired\": 1"));
        rig.Equip(1);
        rig.player.fishingRate = 1;
        rig.Stand(10.5f, 8f, 0, -1);
        rig.Interact();
        // Casting only sets the Fishing flag; the fish is chosen later, when a bite check
        // succeeds.
        Assert.True(rig.anim.GetBool("Fishing"));

        // Bites come only when the rolled rarity is common: keep checking until one does.
        Assert.True(rig.RunUntil(() => rig.player._fishBox.activeSelf, 60 * 60), "a fish bites and the prompt comes up");
        // The bite fixes which fish is on the hook before the tap, and the item enters the bag
        // only after the catch.
        Assert.Equal(5, rig.player.fishHooked);
        rig.run.Frames(1);
        Assert.True(rig.gm.UIopened);

        // A pointer press anywhere serves as the tap; it is aimed at a plain screen point, not at
        // an object in the world.
        rig.run.Frames(1, new InputSnapshot().WithPointer(0, new System.Numerics.Vector2(100, 100), PointerPhase.Began));
        Assert.True(rig.RunUntil(() => rig.InBag(5) == 1, 120), "the catch lands the fish");
        Assert.False(rig.anim.GetBool("Fishing"));
        Assert.False(rig.player._fishBox.activeSelf);
        // Unlike a searched bush, the pier can be fished again straight away.
        Assert.True(rig.Object("Pier").Redeemable());
        Assert.True(rig.RunUntil(() => !rig.gm.UIopened, 200));
    }

    [Fact]
    public void The_any_tool_item_at_a_fishing_spot_casts_and_waits_for_a_bite_like_the_rod()
    {
        using var rig = new ActionsRig(ActionsRig.Searchable("Pier", 10.5f, 7.3f, ActionsRig.Loot(5) + ", \"ItemRequired\": 1"));
        rig.Equip(PlayerController.AnyTool);
        rig.player.fishingRate = 1;
        rig.Stand(10.5f, 8f, 0, -1);
        // Five presses with no frame between them: if the any-tool item rolled at once here, as it
        // does at a pickaxe spot, the bag would already hold fish.
        for (int i = 0; i < 5; i++) rig.Interact();

        Assert.Equal(0, rig.InBag(5));
        Assert.True(rig.anim.GetBool("Fishing"));
        Assert.True(rig.RunUntil(() => rig.player._fishBox.activeSelf, 60 * 60), "a fish bites and the prompt comes up");
        rig.run.Frames(1);
        rig.run.Frames(1, new InputSnapshot().WithPointer(0, new System.Numerics.Vector2(100, 100), PointerPhase.Began));
        Assert.True(rig.RunUntil(() => rig.InBag(5) == 1, 120), "the catch lands one fish");
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 25)]
    public void The_lucky_charm_brings_the_first_bite_check_sooner(bool charm, int chanceAfterTwoAndAHalfSeconds)
    {
        using var rig = new ActionsRig(ActionsRig.Searchable("Pier", 10.5f, 7.3f, ActionsRig.Loot(5) + ", \"ItemRequired\": 1"));
        rig.Equip(1);
        if (charm) rig.record._equipmentSlot2.itemNo = PlayerController.LuckyCharm;
        rig.Stand(10.5f, 8f, 0, -1);
        rig.Interact();
        // 150 frames are 2.5 seconds at 60 frames a second. By then the charm has allowed exactly
        // one check, 0 to 25, while without it none has come.
        rig.run.Frames(150);
        // The first check moves the chance from nothing to 25, bite or miss.
        Assert.Equal(chanceAfterTwoAndAHalfSeconds, rig.player.FishPercentage);
    }

    [Fact]
    public void Walking_away_ends_the_fishing()
    {
        using var rig = new ActionsRig(ActionsRig.Searchable("Pier", 10.5f, 7.3f, ActionsRig.Loot(53) + ", \"ItemRequired\": 1"));
        rig.Equip(1);
        rig.Stand(10.5f, 8f, 0, -1);
        rig.Interact();
        rig.player.DescriptionPopup.SetActive(false);
        rig.run.Walk(new System.Numerics.Vector2(1f, 0f), 5);
        Assert.False(rig.anim.GetBool("Fishing"));
    }

    [Fact]
    public void The_teleport_faces_the_player_down_and_lands_them_at_the_shop_front()
    {
        using var rig = new ActionsRig();
        // Starts facing right, so the downward facing read below can only come from the teleport.
        rig.Stand(20f, 8f, 1, 0);
        rig.player.StartTeleport();
        Assert.True(rig.gm.UIopened);
        rig.run.Frames(1);
        Assert.Equal((0f, -1f), (rig.anim.GetFloat("MoveX"), rig.anim.GetFloat("MoveY")));

        // The states are awaited in the order they play: leaving, landing, then the release.
        // Control must not return before the player stands in the new area.
        Assert.True(rig.RunUntil(() => rig.anim.IsInState("TeleportHome"), 120));
        Assert.True(rig.RunUntil(() => rig.anim.IsInState("Landed"), 120));
        Assert.True(rig.RunUntil(() => !rig.gm.UIopened, 600));
        Assert.Equal("BrookHamlet", rig.run.Area);
        Assert.Equal(new System.Numerics.Vector2(5.5f, 5.5f), rig.player.transform.position);
        Assert.Equal(1, rig.record.exitNum);
    }
}
