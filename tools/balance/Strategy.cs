using Shellbrook.Engine;
using Shellbrook.Game;

namespace Shellbrook.Balance;

/// <summary>
/// A way of playing a day, built from what a player does: fishing, searching, keeping shop, watching
/// adverts, buying the builder's upgrades and collecting finished tasks. Money is booked to the
/// source of the activity that changed it.
/// </summary>
public abstract class Strategy
{
    public const string Village = Home.Area, Shop = "ShopInterior";
    public const int WakeHour = 6, BedHour = 22;
    /// <summary>Seconds of walking between two spots, and between two areas.</summary>
    const float StepBetweenSpots = 6f, StepBetweenAreas = 20f;

    public abstract string Name { get; }
    protected BalanceGame g;
    protected DayRow row;

    public static Strategy Named(string name) => name switch
    {
        "fisher" => new Fisher(),
        "forager" => new Forager(),
        "shopkeeper" => new Shopkeeper(),
        "skilled" => new SkilledShopkeeper(marks: false),
        "skilled-marks" => new SkilledShopkeeper(marks: true),
        "adverts" => new AdvertWatcher(),
        _ => null,
    };

    public static readonly string[] All = { "fisher", "forager", "shopkeeper", "skilled", "skilled-marks", "adverts" };

    public void PlayDay(BalanceGame game, DayRow day)
    {
        g = game;
        row = day;
        Trace("day start");
        Day();
        Trace("day end");
        row.stock = g.Stock;
        Book("tasks", ClaimTasks);
        BuyUpgrades();
        if (g.Hour < BedHour && g.Hour >= WakeHour) g.RunUntil(() => g.Hour >= BedHour || g.Hour < WakeHour, 60 * 60 * 20);
        Trace("evening");
        g.Enter(Village);
        g.Sleep();
    }

    protected abstract void Day();

    /// <summary>With BALANCE_TRACE set, where the day stands after each activity (on the error stream).</summary>
    protected void Trace(string what)
    {
        if (Environment.GetEnvironmentVariable("BALANCE_TRACE") != null)
            Console.Error.WriteLine($"{what}: day {g.Day} {g.Hour}:{g.Record.inGameMins:00} area {g.Record._sceneName} money {g.Money} free {g.FreeCells} ui {g.gm.UIopened}");
    }

    /// <summary>Runs the action and books the money it changed to the source.</summary>
    protected void Book(string source, Action action)
    {
        int before = g.Money;
        action();
        row.earned[source] += g.Money - before;
    }

    /// <summary>Fishes at the village's spots until the hour or a full bag.</summary>
    protected void Fish(int untilHour)
    {
        g.Enter(Village);
        var spots = g.Spots(o => o.ItemRequired == PlayerController.FishingRod).ToList();
        if (spots.Count == 0 || !g.Player.CheckItem(PlayerController.FishingRod)) return;
        int n = 0;
        while (g.Hour < untilHour && g.Hour >= WakeHour)
        {
            if (g.FreeCells == 0)
            {
                // A full bag goes to the shop's boxes, and back to the water.
                if (!StashAtShop()) { Trace("bag full, boxes full"); break; }
                g.Enter(Village);
                g.Spend(StepBetweenAreas);
                spots = g.Spots(o => o.ItemRequired == PlayerController.FishingRod).ToList();
            }
            var spot = spots[n++ % spots.Count];
            g.StandAt(spot);
            g.Player.SearchObject(spot.gameObject);
            if (!g.RunUntil(() => g.Player.FishOnHook && g.Player._fishBox.activeSelf, 60 * 120)) { Trace("no bite"); g.CloseWindows(); continue; }
            g.Frames(1);
            g.Frames(1, new InputSnapshot().WithKeys(Key.E));
            g.Settle(600);
            g.CloseWindows();
            g.Spend(2f);
        }
        g.Player.anim?.SetBool(AnimatorParams.Fishing, false);
        g.CloseWindows();
        Trace($"fished {n} casts");
    }

    /// <summary>Searches every spot of the areas that can be searched now with the tools in hand.</summary>
    protected void Search(params string[] areas)
    {
        foreach (var area in areas)
        {
            g.Enter(area);
            g.Spend(StepBetweenAreas);
            // By position: a trip to the shop reloads the area and its objects.
            var tried = new HashSet<System.Numerics.Vector2>();
            while (true)
            {
                if (g.Hour >= BedHour || g.Hour < WakeHour) return;
                if (g.FreeCells == 0)
                {
                    if (!StashAtShop()) return;
                    g.Enter(area);
                    g.Spend(StepBetweenAreas);
                }
                var spot = g.Spots(CanSearch).FirstOrDefault(o => !tried.Contains(o.transform.position));
                if (spot == null) break;
                tried.Add(spot.transform.position);
                g.StandAt(spot);
                g.Player.SearchObject(spot.gameObject);
                g.Settle(600);
                g.CloseWindows();
                g.Spend(StepBetweenSpots);
            }
        }
    }

    /// <summary>Walks to the shop and puts the bag's goods in its boxes; false when nothing found room.</summary>
    protected bool StashAtShop()
    {
        g.Enter(Shop);
        g.Spend(StepBetweenAreas);
        bool moved = false;
        var bag = g.Record._inventory;
        for (int cell = 0; cell < bag.Length; cell++)
        {
            if (bag[cell].itemQuantity == 0 || !Sellable(bag[cell].itemNo)) continue;
            var box = BoxCells().FirstOrDefault(b => b.item == 0 || (b.item == bag[cell].itemNo && b.qty + bag[cell].itemQuantity <= Inventory.StackLimit));
            if (box.name == null) break;
            SaveManager.SaveStorage(bag[cell].itemNo, box.qty + bag[cell].itemQuantity, box.name, box.slot);
            bag[cell] = default;
            moved = true;
        }
        return moved;
    }

    /// <summary>Every cell of the shop's boxes the player has, in order.</summary>
    IEnumerable<(string name, int slot, int item, int qty)> BoxCells()
    {
        var boxes = g.runtime.FindObjectsOfType<Transform>().Select(t => t.gameObject).Where(o => o.activeInHierarchy && o.CompareTag("Storage")).OrderBy(o => o.name);
        foreach (var box in boxes)
            for (int slot = 0; slot < StorageSlots; slot++)
            {
                var s = SaveManager.FindStorage(box.name, slot);
                yield return (box.name, slot, s?.itemQty > 0 ? s.itemNum : 0, s?.itemQty ?? 0);
            }
    }

    const int StorageSlots = 15;

    bool CanSearch(InteractableObject o)
    {
        if (o._loots is not { Length: > 0 } || !o.Redeemable()) return false;
        int tool = o.ItemRequired;
        return tool == 0 || tool == PlayerController.AnyTool || (tool != PlayerController.FishingRod && g.Player.CheckItem(tool));
    }

    /// <summary>What may go on a table: anything but equipment.</summary>
    public static bool Sellable(int item) => item > 0 && ItemSlot.ItemOf(item) is { } i && i._type != ItemData.Item.Type.equipment;

    /// <summary>
    /// Keeps shop until the hour: stacks laid out from the bag as tables free up, each offer answered
    /// by <see cref="Accept"/>. Closes early once nothing is left to sell.
    /// </summary>
    protected void KeepShop(int untilHour, bool boost = false)
    {
        g.Enter(Shop);
        var counter = g.Counter;
        if (counter == null) return;
        if (g.Hour < counter.openingHour) g.RunUntil(() => g.Hour >= counter.openingHour, 60 * 60 * 10);
        if (!counter.InOpeningHours(g.Hour)) return;
        Book("shop", () =>
        {
            if (boost) counter.OpenShopBoost(); else counter.OpenShopNormal();
            while (g.gm.shopOpened && g.Hour < untilHour)
            {
                if (!LayOut() && !Tables().Any(t => t._slotItem._itemNum != 0)) break;
                for (int i = 0; i < 30; i++)
                {
                    g.Frames(1);
                    AnswerOffers();
                }
            }
            counter.CloseShop();
            g.Frames(2);
            g.CloseWindows();
            Trace("shop closed");
        });
    }

    List<Slot> Tables() => g.runtime.FindObjectsOfType<Slot>().Where(s => s.CompareTag(Slot.TableTag) && s.gameObject.activeInHierarchy).ToList();

    /// <summary>Fills empty tables with stacks from the bag, then from the boxes; false when nothing is left to lay out.</summary>
    bool LayOut()
    {
        var bag = g.Record._inventory;
        foreach (var table in Tables())
        {
            if (table._slotItem._itemNum != 0) continue;
            int cell = Array.FindIndex(bag, c => c.itemQuantity > 0 && Sellable(c.itemNo) && Lays(c.itemNo));
            if (cell >= 0)
            {
                SaveManager.SaveSlots(bag[cell].itemNo, bag[cell].itemQuantity, table.name, g.Day, MarkFor(bag[cell].itemNo));
                bag[cell] = default;
            }
            else
            {
                var box = BoxCells().FirstOrDefault(b => b.qty > 0 && Sellable(b.item) && Lays(b.item));
                if (box.name == null) break;
                SaveManager.SaveSlots(box.item, box.qty, table.name, g.Day, MarkFor(box.item));
                SaveManager.SaveStorage(0, 0, box.name, box.slot);
            }
            table.DisplayItem();
        }
        return Array.Exists(bag, c => c.itemQuantity > 0 && Sellable(c.itemNo) && Lays(c.itemNo))
            || BoxCells().Any(b => b.qty > 0 && Sellable(b.item) && Lays(b.item));
    }

    void AnswerOffers()
    {
        foreach (var c in g.runtime.FindObjectsOfType<Shoppers>())
        {
            if (!c.gameObject.activeInHierarchy || c.state != Shoppers.State.OfferingPrice || c.offerPriceTag == null) continue;
            if (!g.Interact(c.gameObject)) continue;
            g.Frames(2);
            row.offers++;
            int cost = (ItemSlot.ItemOf(c.OfferedItem)?.cost ?? 0) * c.OfferedQty;
            if (AskMore(c.tempPrice, cost))
            {
                g.Frames(1, new InputSnapshot().WithKeys(Key.U));
                g.Frames(1);
                if (c.offerPriceTag == null)
                {
                    g.gm.windows.Release();
                    continue;
                }
            }
            bool take = Accept(c.tempPrice, cost);
            if (take) row.sales++;
            g.Frames(1, new InputSnapshot().WithKeys(take ? Key.Enter : Key.Escape));
            g.Frames(1);
            g.gm.windows.Release();
        }
    }

    /// <summary>Whether an offer for a stack is taken; the base answer refuses less than its catalogue value.</summary>
    protected virtual bool Accept(int offer, int value) => offer >= value;

    /// <summary>Whether the open offer is asked up first (U on the open tag).</summary>
    protected virtual bool AskMore(int offer, int value) => false;

    /// <summary>The price mark a table gets with this item, as the table's pop-up sets it: none by default.</summary>
    protected virtual int MarkFor(int item) => 0;

    /// <summary>Whether the strategy puts this item on show at all.</summary>
    protected virtual bool Lays(int item) => true;

    /// <summary>Collects every task whose reward waits.</summary>
    static void ClaimTasks()
    {
        var panel = GameManager.instance?.achievementTask?.GetComponent<AchievementTask>();
        if (panel == null) return;
        panel.updateAchievementTask();
        foreach (var reward in GameManager.instance.runtime.FindObjectsOfType<GetAchievementReward>())
            if (panel.StatusOf(reward.name) == AchievementTask.TaskStatus.available) reward.Claim();
        GameManager.instance.windows.Release();
    }

    /// <summary>Whether the day's end buys upgrades; off for a run held at one shop level.</summary>
    public bool buys = true;

    /// <summary>Buys the builder's upgrades in the panel's order while the money lasts.</summary>
    void BuyUpgrades()
    {
        if (buys) BuyUpgrades(g, row, int.MaxValue);
    }

    /// <summary>
    /// Buys what the panel offers while the money lasts, in its order, never a shop level past
    /// <paramref name="maxLevel"/>; <paramref name="row"/>, when given, books the spending.
    /// </summary>
    public static void BuyUpgrades(BalanceGame g, DayRow row, int maxLevel)
    {
        var panel = g.runtime.FindObjectOfType<UpgradeShop>();
        if (panel == null) return;
        for (bool bought = true; bought;)
        {
            bought = false;
            panel.SetUpShop();
            for (int i = 0; i < panel._upgradeAvailable.Count; i++)
            {
                panel.currentTab = i;
                var u = panel.Shown;
                if (u == null || !g.gm.ShellyCheck(u._price)) continue;
                if (u._func == UpgradeShop.Upgrades.Function.AddShopLevel && g.Record._shopLevel >= maxLevel) continue;
                panel.gameObject.SetActive(true);
                panel.currentTab = i;
                if (!panel.BuyCheck()) continue;
                if (row != null)
                {
                    row.spent += u._price;
                    row.bought.Add(u.name?.EN ?? "?");
                }
                bought = true;
                break;
            }
        }
        panel.gameObject.SetActive(false);
        g.gm.windows.Release();
    }
}
