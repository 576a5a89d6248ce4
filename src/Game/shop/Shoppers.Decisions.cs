using Shellbrook.Engine;

namespace Shellbrook.Game;

// What a standing customer decides: where to walk next, and what it offers for a table's stack.
public partial class Shoppers
{
    public const float MinPause = 0.5f, MaxPause = 1.5f;

    readonly List<GameObject> candidates = new();

    void Pause()
    {
        // A threshold drawn anew each frame, as the pause has always been decided.
        if (timer < runtime.random.Range(MinPause, MaxPause)) return;
        timer = 0f;
        if (_collided != null && _collided.CompareTag(CustomerSlotTag)) Shopping();
        else
        {
            GetDirection();
            state = State.Moving;
        }
    }

    /// <summary>The next way point from here: a free table spot or a plain point, never the one just left.</summary>
    public void GetDirection()
    {
        var here = _collided != null ? _collided.GetComponent<WayPoint>() : null;
        candidates.Clear();
        foreach (var node in here?.nextPosition ?? Array.Empty<GameObject>())
        {
            if (node == null || node == _previousSpot || !node.activeInHierarchy) continue;
            if (node.CompareTag(WayPointTag) || (node.CompareTag(CustomerSlotTag) && node.GetComponent<CustomerSlot>() is { occupied: false }))
                candidates.Add(node);
        }
        if (candidates.Count == 0) SetTarget(here?.exitRoute);
        else _target = candidates[runtime.random.Range(0, candidates.Count)];
        if (_target != null && _target.CompareTag(CustomerSlotTag) && _target.GetComponent<CustomerSlot>() is { } reserved) reserved.occupied = true;
        _previousSpot = _collided;
        GetPos();
    }

    /// <summary>What a shop level adds to the chance of leaving after walking away from a table: 20, 10, 5, 2, 1, then 0.</summary>
    public static int WalkAwayStep(int shopLevel) => (int)(40 * Math.Pow(0.5, shopLevel));

    /// <summary>A bigger shop draws richer customers: a fifth more to spend for each level past the second.</summary>
    public static float BudgetFactor(int shopLevel) => 1f + 0.2f * Math.Max(0, shopLevel - 2);

    /// <summary>
    /// The share of passing customers a known shop draws for what it sells: half at level 3, all at
    /// level 4. Without it a bigger shop's extra customers mostly want goods the player does not have.
    /// </summary>
    public static float KnownForShare(int shopLevel) => Math.Clamp(0.5f * (shopLevel - 2), 0f, 1f);

    /// <summary>The kind of goods on a table picked at random, for a customer drawn by what the shop sells; null when none comes that way.</summary>
    ItemData.Item.Type? ComesFor()
    {
        float share = KnownForShare(SaveManager.data?._shopLevel ?? 0);
        // Drawn only in a known shop, so smaller shops run as they always have.
        if (share <= 0f || runtime.random.Range(0f, 1f) >= share) return null;
        var shown = new List<ItemData.Item.Type>();
        foreach (var s in runtime.FindObjectsOfType<Slot>())
            if (s.gameObject.activeInHierarchy && s.CompareTag(Slot.TableTag) && s._slotItem._itemNum > 0 && ItemSlot.ItemOf(s._slotItem._itemNum) is { } item)
                shown.Add(item._type);
        return shown.Count > 0 ? shown[runtime.random.Range(0, shown.Count)] : null;
    }

    /// <summary>While the tutorial runs only customers for odds and ends come, the kind a new player has to sell.</summary>
    public static ItemData.Item.Type WhileGuided(ItemData.Item.Type wanted) =>
        SaveManager.data is { tutorialComplete: false } ? ItemData.Item.Type.misc : wanted;

    /// <summary>The table the customer stands at, or null between tables.</summary>
    public Slot Table => _collided != null ? _collided.GetComponent<CustomerSlot>()?.slot : null;

    /// <summary>At a table: an offer for the whole stack, or walking on, or heading for the door.</summary>
    public void Shopping()
    {
        var table = _collided.GetComponent<CustomerSlot>()?.slot;
        if (table == null)
        {
            ZaoFromSlot();
            return;
        }
        int i = table._slotItem._itemNum, q = table._slotItem._quantity;
        var item = ItemSlot.ItemOf(i);
        if (item == null)
        {
            ZaoFromSlot();
            return;
        }
        bool marked = !table.IsStall && table._slotItem._price > 0;
        int price;
        // A price on the table tells a customer after other goods what it would cost: it weighs the
        // stack as it would its own wish instead of walking on or naming a token sum.
        if (item._type == type || marked) price = GetPrice(i);
        else if (runtime.random.Range(0, 100) > 50)
        {
            ExitingPercentage += WalkAwayStep(SaveManager.data._shopLevel);
            int d = runtime.random.Range(1, 100);
            ZaoFromSlot();
            if (ExitingPercentage >= d) state = State.Exiting;
            return;
        }
        else price = (int)(runtime.random.Range(0.1f, 0.5f) * item.cost);
        int offer = (int)(price * q * BudgetFactor(SaveManager.data._shopLevel));
        // Drawn only at a marked table, so an unmarked day runs as it always has.
        if (marked)
            offer = Bargaining.AtMark(offer, Bargaining.MarkedUnitPrice(i, table._slotItem._price) * q, runtime.random.Range(0f, 1f));
        tempPrice = offer;
        askedFrom = 0;
        if (offer == 0)
        {
            ZaoFromSlot();
            return;
        }
        state = State.OfferingPrice;
        OfferedItem = i;
        OfferedQty = q;
        OfferPrice(i, offer);
        anim?.SetBool(AnimatorParams.OfferPrice, true);
    }

    /// <summary>Per unit: double for the item the customer is after, otherwise 0.5 to 2 times the cost, rounded down.</summary>
    public int GetPrice(int itemNum)
    {
        int cost = ItemSlot.ItemOf(itemNum)?.cost ?? 0;
        if (itemNum == targetItem) return 2 * cost;
        return (int)(runtime.random.Range(0.5f, 2f) * cost);
    }

    /// <summary>Raises the offer tag over the customer: the item's icon and the price for the stack.</summary>
    public void OfferPrice(int itemNum, int price)
    {
        var gm = GameManager.instance;
        if (gm?._OfferPriceBox == null || gm.canvas == null) return;
        var tag = Instantiate(gm._OfferPriceBox, gm.canvas.transform);
        tag.name = name + "Offer";
        tag.transform.position = TagPosition();
        tag.SetActive(true);
        if (tag.GetComponent<OfferPriceTag>() is { } offer)
        {
            offer.customer = this;
            offer.Show(itemNum, price);
        }
        offerPriceTag = tag;
        CustomerWish.Show(this, tag.transform as RectTransform);
        offerOrder = gm.offerTags?.NextOrder() ?? 0;
        IGuide.Running?.OfferRaised();
    }

    void CheckingForItem()
    {
        var table = Table;
        bool changed = table == null || table._slotItem._itemNum != OfferedItem || table._slotItem._quantity != OfferedQty;
        bool timedOut = SaveManager.data.tutorialComplete && timer >= OfferSeconds;
        if (!changed && !timedOut) return;
        if (offerPriceTag != null) GameManager.instance?.messages.Raise(new OfferRefused(OfferedItem, OfferedQty, tempPrice, gameObject, lapsed: true));
        ZaoFromSlot();
        CloseOffer();
    }

    /// <summary>How much patience is left for the offer standing: all of it at first, none when it runs out.</summary>
    public float Patience => Math.Clamp(1f - timer / OfferSeconds, 0f, 1f);

    /// <summary>Closes the offer tag; it removes itself at the end of its closing.</summary>
    public void CloseOffer()
    {
        if (offerPriceTag == null) return;
        offerPriceTag.GetComponent<PriceOffer>()?.anim?.SetTrigger(AnimatorParams.Close);
        offerPriceTag = null;
    }
}
