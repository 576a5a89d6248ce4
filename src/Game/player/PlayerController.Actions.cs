using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

// The interact control: a short circle cast in front of the player, then a hand-over by the tag of
// what it found. Searching world objects, the loot roll and putting an item into the bag live here
// too; fishing, the bed and the teleport have files of their own.
public partial class PlayerController
{
    public const int FishingRod = 1, Pickaxe = 2, AnyTool = 4, LuckyCharm = 13, Shovel = 166;

    /// <summary>A loot entry that may be found now, with the item it gives.</summary>
    public readonly record struct LootCandidate(int itemNum, InteractableObject.Loots loot);

    void Interact()
    {
        if (rgbd2D != null) rgbd2D.velocity = Vector2.Zero;
        hit = Array.Empty<RaycastHit2D>();
        if (DescriptionPopup != null && DescriptionPopup.activeSelf) return;
        hit = InteractionCast();
        foreach (var h in hit)
            if (h.collider != null && Dispatch(h.collider.gameObject)) return;
    }

    /// <summary>
    /// The hits in front of the player, nearest first; none on a level other than the ground or the upper floor, or before
    /// the first move has given a facing.
    /// </summary>
    public RaycastHit2D[] InteractionCast()
    {
        var hits = new List<RaycastHit2D>();
        InteractionCast(hits);
        return hits.ToArray();
    }

    /// <summary>The same cast into a list the caller keeps (the prompt casts every frame).</summary>
    public void InteractionCast(List<RaycastHit2D> hits)
    {
        hits.Clear();
        int mask;
        if (gameObject.layer == Layers.Ground) mask = layerMask;
        else if (gameObject.layer == Layers.Upper) mask = layerMaskLevel2;
        else return;
        if (X == 0 && Y == 0) return;
        var dir = Vector2.Normalize(new Vector2(X, Y));
        var origin = transform.position + new Vector2(0f, CastRaise);
        Physics2D.CircleCastAll(origin, CastRadius, dir, CastDistance, mask, hits);
        InFrontFirst(hits, origin, dir);
    }

    /// <summary>Cast width and length: wide enough that standing a little to one side still reaches, long enough for a tile's gap.</summary>
    public const float CastRadius = 0.35f, CastDistance = 1f;
    /// <summary>The cast starts from the middle of the feet, which are what bumps into things.</summary>
    public const float CastRaise = 0.15f;

    readonly List<(float score, RaycastHit2D hit)> ranked = new();

    /// <summary>Sideways offset still counted as in front: less than half the feet, so a thing touching the player's side is beside.</summary>
    const float FrontBand = 0.25f;

    // The wide circle also touches things beside and behind the player: those behind are dropped, things
    // beside come after everything in front, and within each the nearest goes first.
    void InFrontFirst(List<RaycastHit2D> hits, Vector2 origin, Vector2 dir)
    {
        ranked.Clear();
        foreach (var h in hits)
        {
            if (h.collider == null) continue;
            var closest = h.distance > 0f ? h.point : ClosestPoint(h.collider, origin);
            var d = closest - origin;
            float ahead = Vector2.Dot(d, dir);
            if (ahead < -0.01f && d.LengthSquared() > 1e-6f) continue;
            float aside = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            ranked.Add(((aside < FrontBand ? 0f : 10f) + MathF.Max(ahead, 0f) + aside, h));
        }
        ranked.Sort((a, b) => a.score.CompareTo(b.score));
        hits.Clear();
        foreach (var (_, h) in ranked) hits.Add(h);
    }

    // A circle's box is near enough for telling front from side.
    static Vector2 ClosestPoint(Collider2D c, Vector2 p) => Vector2.Clamp(p, c.bounds.min, c.bounds.max);

    // True when this hit took the interaction; false lets the next hit be examined.
    bool Dispatch(GameObject target) => GameContext.Current.interactions.Dispatch(this, target, runtime.log);

    /// <summary>
    /// Puts the freeze up with a window; if <paramref name="open"/> opened none it comes down again,
    /// or the player would stand frozen for good. Always takes the interaction.
    /// </summary>
    public bool OpenWindow(GameObject target, Func<GameObject, bool> open)
    {
        Manager?.windows.Hold();
        collided = target;
        if (!open(target))
        {
            runtime.log.Warning($"Nothing opened for '{target.name}' (tag {target.tag}).");
            ReadyToMove();
        }
        return true;
    }

    /// <summary>Search, fish, mine or dig at a world object, by the tool it asks for.</summary>
    public void SearchObject(GameObject target)
    {
        var obj = target.GetComponent<InteractableObject>();
        if (obj == null) return;
        collided = target;
        bool toolFree = obj.ItemRequired == 0 || obj.ItemRequired == AnyTool;
        if (toolFree)
        {
            anim?.SetTrigger(AnimatorParams.Interact);
            Manager?.audioSource?.PlayAt(PlayerSounds.SearchSound, target.transform.position);
        }
        SetDescription(obj.Name, obj.Description);
        DescriptionBoxAnim?.ResetTrigger(AnimatorParams.CloseDescription);

        if (obj._loots is { Length: > 0 } && obj.Redeemable())
        {
            // Water is fished whatever the tool: a roll at once would be a catch with no wait and no rest.
            if (obj.ItemRequired == FishingRod && (CheckItem(FishingRod) || CheckItem(AnyTool)))
            {
                timer = 0f;
                anim?.SetBool(AnimatorParams.Fishing, true);
                return;
            }
            if (obj.ItemRequired == 0 || CheckItem(AnyTool))
            {
                RollItem();
                ShowPopup();
                return;
            }
            if (obj.ItemRequired == Pickaxe && CheckItem(Pickaxe))
            {
                StartStroke("Mining");
                return;
            }
            if (obj.ItemRequired == Shovel && CheckItem(Shovel))
            {
                StartStroke("Digging");
                return;
            }
        }
        HintToolInBag(obj);
        ShowPopup();
    }

    // The stroke's animation calls RollItem when it lands.
    void StartStroke(string state)
    {
        anim?.Play(state);
        Manager?.windows.Hold();
    }

    /// <summary>One loot roll on the object in <see cref="collided"/>.</summary>
    public void RollItem()
    {
        var obj = collided != null ? collided.GetComponent<InteractableObject>() : null;
        if (obj == null)
        {
            ReadyToMove();
            return;
        }
        obj.GetDestroyed();
        var candidates = GetItemWithinTime();
        if (candidates.Count == 0)
        {
            anim?.Play("PlayerIdle");
            SetDescription(null, obj.Description);
            ShowPopup();
            ReadyToMove();
            return;
        }
        bool lucky = CheckItem(LuckyCharm) || (obj.ItemRequired == 0 && WornItems.LuckySearch(SaveManager.data.inGameHrs));
        int pick = PickLoot(candidates, runtime.random.Range(0, 100), lucky);
        if (pick < 0)
        {
            ShowDescription(obj.Name, obj.Description);
            ReadyToMove();
            return;
        }
        int item = candidates[pick].itemNum;
        if (Getitem(item))
        {
            anim?.ResetTrigger(AnimatorParams.Interact);
            ShowFound(item, Format(foundItem, item));
            ShowPopup();
            anim?.Play("PlayerFoundItem");
            Manager?.windows.Hold();
            SaveManager.SaveInteracted(new Vector3(collided.transform.position, 0f));
            SaveManager.SaveGame();
        }
        else
        {
            anim?.Play("PlayerIdle");
            ShowPopup();
            ReadyToMove();
        }
    }

    /// <summary>
    /// The first candidate whose chance is at least the roll (the lucky charm takes 10 off the roll),
    /// or -1 when none is.
    /// </summary>
    public static int PickLoot(IReadOnlyList<LootCandidate> candidates, int roll, bool lucky)
    {
        if (lucky) roll -= 10;
        for (int i = 0; i < candidates.Count; i++)
            if (candidates[i].loot.percentage >= roll) return i;
        return -1;
    }

    /// <summary>The loot of <see cref="collided"/> that can be found at this hour, in table order.</summary>
    public List<LootCandidate> GetItemWithinTime()
    {
        var obj = collided != null ? collided.GetComponent<InteractableObject>() : null;
        return ItemsWithinTime(obj?._loots, SaveManager.data.inGameHrs, GameManager.instance?.itemData?.item);
    }

    /// <summary>
    /// Every entry once per window holding the hour, skipping items whose world limit has been
    /// reached. Item numbers outside the catalogue are left out.
    /// </summary>
    public static List<LootCandidate> ItemsWithinTime(InteractableObject.Loots[] loots, int hour, ItemData.Item[] catalogue)
    {
        var list = new List<LootCandidate>();
        if (loots == null) return list;
        foreach (var loot in loots)
        {
            if (loot?.time == null) continue;
            if (catalogue != null && (loot.itemNum <= 0 || loot.itemNum >= catalogue.Length || catalogue[loot.itemNum] == null)) continue;
            var item = catalogue?[loot.itemNum];
            foreach (var window in loot.time)
            {
                if (window == null || !window.Contains(hour)) continue;
                if (item == null || item.totalWorldAmount == 0 || item.quantityFound < item.totalWorldAmount)
                    list.Add(new LootCandidate(loot.itemNum, loot));
            }
        }
        return list;
    }

    /// <summary>Puts one unit into the bag; false, with the bag-full text written, when there is no room.</summary>
    public bool Getitem(int item)
    {
        var record = SaveManager.data;
        if (TryEquip(record, item)) return Received(item);
        int cell = record != null ? CellFor(record._inventory, UsableCells(record), item) : -1;
        if (cell < 0)
        {
            if (DPU_Description != null) DPU_Description.text = Format(foundItemFail, item);
            return false;
        }
        ref var slot = ref record._inventory[cell];
        if (slot.itemNo == item) slot.itemQuantity++;
        else slot = new SaveManager.Data.Inventory { itemNo = item, itemQuantity = 1 };
        return Received(item);
    }

    bool Received(int item)
    {
        var entry = InteractableObject.CatalogueEntry(item);
        if (entry != null) entry.quantityFound++;
        Manager?.questManager?.CountItemFound();
        return true;
    }

    static int UsableCells(SaveManager.Data record) => Math.Min(Inventory.Capacity(record.bagSize), record._inventory?.Length ?? 0);

    /// <summary>The first cell with the same item below the limit, else the first empty cell, else -1.</summary>
    public static int CellFor(SaveManager.Data.Inventory[] bag, int usable, int item)
    {
        if (bag == null) return -1;
        for (int i = 0; i < usable; i++)
            if (bag[i].itemNo == item && bag[i].itemQuantity < Inventory.StackLimit) return i;
        for (int i = 0; i < usable; i++)
            if (bag[i].itemNo == 0) return i;
        return -1;
    }

    void ShowFound(int item, string text)
    {
        if (itemFoundSprite != null) itemFoundSprite.sprite = InteractableObject.CatalogueEntry(item)?.Icon;
        if (DPU_Description != null) DPU_Description.text = text;
    }

    static string Format(StringT pattern, int item)
    {
        string name = InteractableObject.CatalogueEntry(item)?.name?.Get() ?? item.ToString();
        string text = pattern?.Get() ?? "{0}";
        // An authored text with a stray brace must not stop the search.
        try { return string.Format(text, name); }
        catch (FormatException) { return text.Replace("{0}", name); }
    }

    void SetDescription(string title, string body)
    {
        if (title != null && DPU_Name != null) DPU_Name.text = title;
        if (body != null && DPU_Description != null) DPU_Description.text = body;
    }

    // A card the player may walk away from; Cancel closes it while it is the top window.
    void ShowPopup()
    {
        if (DescriptionPopup == null) return;
        DescriptionPopup.SetActive(true);
        Manager?.windows.Open(DescriptionPopup, () => DescriptionBoxAnim?.SetTrigger(DescriptionPopupView.CloseTrigger), freezes: false);
        if (DescriptionPopup.transform is RectTransform rt && Manager?.canvas != null) PlaceDescriptionPopup(rt, Manager.canvas);
    }
}
