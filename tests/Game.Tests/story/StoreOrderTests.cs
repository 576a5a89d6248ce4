/*
 * Plays one store order through the live dialogue box, from the offer to the good in the bag. Ada
 * finds the shopkeeper, OrderDialogue the index of the dialogue marked as an order, and Read pages
 * through lines until the box asks or closes. The steps of the test build on each other: the
 * friend entry is saved before the first talk, every talk is closed and settled before the next
 * one, and the days are raised one at a time.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Ada's order: the first general-store good never found, paid on Yes, handed over when she is talked to two days on.</summary>
public class StoreOrderTests
{
    static NpcController Ada(VillagerRig rig) => rig.runtime.FindObjectsOfType<NpcController>().Single(n => n.name == "Villager_GeneralStore");

    static int OrderDialogue(NpcController ada) => Array.FindIndex(ada._dialogues, d => d.order);

    static List<string> Read(VillagerRig rig)
    {
        var seen = new List<string>();
        // The limit of 20 lines keeps a dialogue that never closes from hanging the test.
        while (rig.Open && !rig.box.anim.GetBool(AnimatorParams.Close) && seen.Count < 20)
        {
            seen.Add(rig.Line());
            // Stops with the question still open, so the caller's next key answers it and the
            // asking line is the last in the list.
            if (rig.box.Asking) break;
            rig.Press(Key.Enter);
        }
        return seen;
    }

    [Fact]
    public void An_order_is_paid_once_waits_two_days_and_arrives_in_the_bag_on_the_next_talk()
    {
        using var rig = new VillagerRig();
        var ada = Ada(rig);
        rig.SetBag();
        var items = rig.gm.itemData.item;
        int wanted = StoreOrder.Candidate(items);
        Assert.NotEqual(0, wanted);
        int price = StoreOrder.Price(items[wanted]);
        Bonds.Add("Ada", Bonds.Thresholds[1]);
        SaveManager.SaveFriend("Ada", rig.record.inGameDays, OrderDialogue(ada), false);
        rig.gm.AddShelly(1000);
        int money = rig.record.Shelly;

        rig.box.StartDialogue(ada);
        var asked = Read(rig);
        // The offer names the good in its first line and the price in its last.
        Assert.Contains(items[wanted].name.EN, asked[0]);
        Assert.Contains($"{price} coins", asked[^1]);
        rig.Press(Key.Y);
        Assert.Equal(money - price, rig.record.Shelly);
        Assert.Equal(wanted, StoreOrder.PendingItem);
        while (rig.Open) rig.Press(Key.Enter);
        rig.run.Settle();

        // A second Yes the same day finds the order waiting and takes nothing.
        rig.box.StartDialogue(ada);
        Read(rig);
        rig.Press(Key.Y);
        Assert.Equal(money - price, rig.record.Shelly);
        while (rig.Open) rig.Press(Key.Enter);
        rig.run.Settle();

        // One day after the order is still too early: no arrival line and nothing in the bag.
        rig.record.inGameDays += 1;
        rig.box.StartDialogue(ada);
        Assert.DoesNotContain(Read(rig), l => l.Contains("order came in"));
        while (rig.Open) rig.Press(Key.Enter);
        rig.run.Settle();
        Assert.DoesNotContain(rig.record._inventory, c => c.itemNo == wanted);

        rig.record.inGameDays += 1;
        rig.box.StartDialogue(ada);
        Assert.Contains(items[wanted].name.EN, Read(rig)[0]);
        Assert.Contains(rig.record._inventory, c => c.itemNo == wanted);
        Assert.Equal(0, StoreOrder.PendingItem);
        // What was ordered is found now, so the next order is for the next good.
        Assert.NotEqual(wanted, StoreOrder.Candidate(items));
    }
}
