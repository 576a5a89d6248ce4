using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The customers on the shop floor and their offer tags: opens the oldest waiting offer on the answer
/// key or a click on its customer, and each frame places the tags (with their wish bubbles) and the
/// tables' badges where they hide no one, no prompt, no piece of the interface and no other tag.
/// </summary>
public class OfferTags : Component
{
    /// <summary>What a standing figure covers, in world units over its feet.</summary>
    public static readonly Vector2 FigureSize = new(0.9f, 1.5f);
    /// <summary>Canvas units left between pieces.</summary>
    public const float Gap = 8f;
    /// <summary>World units from a table's middle to a badge set beside it: past the table's edge.</summary>
    public const float BadgeAside = 1.35f;

    readonly List<Shoppers> customers = new();
    readonly List<Shoppers> waiting = new();
    readonly List<UiRect> taken = new();
    readonly List<Vector2> places = new(), more = new();
    long raised;
    UiRect screen;
    // One comparison kept for the tag's places, sorted from a point set before each sort.
    Vector2 sortFrom;
    Comparison<Vector2> nearer;

    public IReadOnlyList<Shoppers> Customers => customers;

    public void Add(Shoppers c) { if (!customers.Contains(c)) customers.Add(c); }
    public void Remove(Shoppers c) => customers.Remove(c);

    /// <summary>A number for an offer just raised: lower is older.</summary>
    public long NextOrder() => ++raised;

    /// <summary>The customer whose offer has waited longest, or null.</summary>
    public Shoppers Oldest()
    {
        Shoppers oldest = null;
        foreach (var c in customers)
            if (Offers.Offering(c.gameObject) != null && (oldest == null || c.offerOrder < oldest.offerOrder)) oldest = c;
        return oldest;
    }

    /// <summary>The customer holding out this tag, or null.</summary>
    public Shoppers OwnerOf(GameObject tag)
    {
        foreach (var c in customers)
            if (c.offerPriceTag == tag && tag != null) return c;
        return null;
    }

    protected override void Update()
    {
        var gm = GameManager.instance;
        if (gm == null || gm.UIopened || InputCover.CoveredOrTip) return;
        if (gm.dialogueBox != null && gm.dialogueBox.activeInHierarchy) return;
        var input = runtime.input;
        Shoppers pick = null;
        if (InputActions.AnswerOfferPressed(input)) pick = Oldest();
        else if (input.TryGetPointer(0, out var p) && p.phase == PointerPhase.Began && !OverControl(p.position)) pick = CustomerAt(p.position);
        if (pick != null) Offers.Open(gm.playerController, pick.gameObject);
    }

    // The joystick's zone only catches touches to walk by; a customer under it is still there to click.
    bool OverControl(Vector2 screen)
    {
        var hit = UiSystem.For(runtime).Raycast(screen);
        return hit != null && hit.GetComponent<VirtualJoystick>() == null;
    }

    Shoppers CustomerAt(Vector2 screen)
    {
        var camera = Camera.main;
        if (camera == null) return null;
        var world = camera.ScreenToWorldPoint(screen, UiSystem.For(runtime).screenSize);
        foreach (var c in customers)
        {
            if (Offers.Offering(c.gameObject) == null) continue;
            var feet = c.transform.position;
            if (MathF.Abs(world.X - feet.X) <= FigureSize.X / 2 && world.Y >= feet.Y && world.Y <= feet.Y + FigureSize.Y) return c;
        }
        return null;
    }

    protected override void LateUpdate()
    {
        var gm = GameManager.instance;
        var canvas = gm?.canvas;
        if (canvas == null) return;
        taken.Clear();
        waiting.Clear();
        screen = canvas.transform is RectTransform whole ? RectOf(whole) : new UiRect(Vector2.Zero, Canvas.ReferenceResolution);
        // The interface round the edges: a tag over a counter hides the money or the time, over a button
        // or the joystick its own buttons could not be clicked.
        foreach (var path in HudEdges.Pieces)
            if (canvas.transform.Find(path) is RectTransform piece && piece.gameObject.activeInHierarchy) taken.Add(RectOf(piece));
        var player = gm.playerController;
        if (player != null && player.gameObject.activeInHierarchy) taken.Add(Figure(canvas, player.transform.position));
        foreach (var c in customers)
        {
            if (!c.gameObject.activeInHierarchy) continue;
            taken.Add(Figure(canvas, c.transform.position));
            if (c.offerPriceTag != null && c.offerPriceTag.activeSelf) waiting.Add(c);
        }
        var prompt = player != null ? player.GetComponent<InteractPrompt>() : null;
        // The prompt's place over every customer holding an offer, shown or not, so walking up never
        // puts it under a tag.
        foreach (var c in waiting) taken.Add(PromptBand(canvas, c.transform.position, prompt));
        if (prompt != null && prompt.box.gameObject.activeSelf) taken.Add(RectOf(prompt.box));

        PlaceBadges(gm, canvas);
        waiting.Sort((a, b) => a.offerOrder.CompareTo(b.offerOrder));
        foreach (var c in waiting) PlaceTag(canvas, c, prompt);
    }

    // A table's badge stands over its item; with someone or a prompt there it goes beside the table instead.
    void PlaceBadges(GameManager gm, Canvas canvas)
    {
        var slots = gm.slotHover != null ? gm.slotHover.Shown : null;
        if (slots == null) return;
        // Indexed, with the places list reused: this runs every frame over every slot in the area.
        for (int i = 0; i < slots.Count; i++)
        {
            PlaceBadge(canvas, slots[i], slots[i].QuantityBox);
            PlaceBadge(canvas, slots[i], slots[i].PriceBox);
        }
    }

    void PlaceBadge(Canvas canvas, Slot slot, GameObject box)
    {
        if (box == null || !box.activeSelf || box.transform is not RectTransform rt) return;
        var over = slot.BoxPosition();
        float aside = canvas.WorldToCanvasPoint(slot.transform.position + new Vector2(BadgeAside, 0f)).X - canvas.WorldToCanvasPoint(slot.transform.position).X;
        places.Clear();
        places.Add(over);
        places.Add(over + new Vector2(-aside, 0f));
        places.Add(over + new Vector2(aside, 0f));
        places.Add(over + new Vector2(-2 * aside, 0f));
        places.Add(over + new Vector2(2 * aside, 0f));
        taken.Add(Place(rt, places));
    }

    // Over the customer first, then beside and higher; past those, lower down beside the customer, where
    // a tag goes when the top of the screen is the interface's.
    void PlaceTag(Canvas canvas, Shoppers c, InteractPrompt prompt)
    {
        if (c.offerPriceTag.transform is not RectTransform rt) return;
        var size = RectOf(rt).size;
        var band = PromptBand(canvas, c.transform.position, prompt);
        var above = new Vector2(band.center.X, band.yMax + Gap + size.Y / 2);
        float side = size.X / 2 + Gap + (band.width / 2);
        places.Clear();
        for (int level = 0; level < 3; level++)
        {
            var up = above + new Vector2(0f, level * (size.Y + Gap));
            places.Add(up);
            places.Add(up + new Vector2(-side, 0f));
            places.Add(up + new Vector2(side, 0f));
        }
        // Then, nearest first, a finer spread round the customer, lower down too: near an edge of the
        // screen or under the counters the places above are all taken.
        more.Clear();
        for (int row = -4; row < 3; row++)
            for (int col = -6; col <= 6; col++)
                more.Add(above + new Vector2(col * side / 2, row * (size.Y + Gap)));
        sortFrom = above;
        more.Sort(nearer ??= (a, b) => Vector2.DistanceSquared(a, sortFrom).CompareTo(Vector2.DistanceSquared(b, sortFrom)));
        places.AddRange(more);
        taken.Add(Place(rt, places, Footprint(rt)));
    }

    /// <summary>What a tag covers besides itself: its wish bubble, and its answer buttons once it is open.</summary>
    public static readonly string[] TagParts = { CustomerWish.BubbleName, "Answers" };

    // The tag and its parts shown, from the tag's centre.
    static (Vector2 min, Vector2 max) Footprint(RectTransform rt)
    {
        var own = RectOf(rt);
        var all = own;
        foreach (var part in TagParts)
        {
            if (rt.Find(part) is not RectTransform shown || !shown.gameObject.activeSelf) continue;
            var b = RectOf(shown);
            all = UiRect.MinMax(MathF.Min(all.xMin, b.xMin), MathF.Min(all.yMin, b.yMin), MathF.Max(all.xMax, b.xMax), MathF.Max(all.yMax, b.yMax));
        }
        return (all.min - own.center, all.max - own.center);
    }

    UiRect Place(RectTransform rt, IReadOnlyList<Vector2> places)
    {
        var half = RectOf(rt).size / 2;
        return Place(rt, places, (-half, half));
    }

    // The first of the places where the piece meets nothing placed so far, else the one that meets least.
    UiRect Place(RectTransform rt, IReadOnlyList<Vector2> places, (Vector2 min, Vector2 max) extent)
    {
        var size = RectOf(rt).size;
        var pivotOffset = (rt.pivot - new Vector2(0.5f)) * size;
        int best = 0;
        float bestCover = float.MaxValue;
        for (int i = 0; i < places.Count && bestCover > 0f; i++)
        {
            float cover = Cover(At(places[i], extent));
            if (cover < bestCover) { best = i; bestCover = cover; }
        }
        rt.position = places[best] + pivotOffset;
        return At(places[best], extent);
    }

    static UiRect At(Vector2 centre, (Vector2 min, Vector2 max) extent)
        => UiRect.MinMax(centre.X + extent.min.X, centre.Y + extent.min.Y, centre.X + extent.max.X, centre.Y + extent.max.Y);

    float Cover(UiRect r)
    {
        // What falls off the screen counts as covered: nobody could read it there.
        float sum = r.width * r.height - Overlap(r, screen);
        foreach (var t in taken)
            sum += Overlap(r, t);
        return sum;
    }

    static float Overlap(UiRect a, UiRect b)
    {
        float w = MathF.Min(a.xMax, b.xMax) - MathF.Max(a.xMin, b.xMin);
        float h = MathF.Min(a.yMax, b.yMax) - MathF.Max(a.yMin, b.yMin);
        return w > 0f && h > 0f ? w * h : 0f;
    }

    static UiRect Figure(Canvas canvas, Vector2 feet)
    {
        var a = canvas.WorldToCanvasPoint(feet - new Vector2(FigureSize.X / 2, 0f));
        var b = canvas.WorldToCanvasPoint(feet + new Vector2(FigureSize.X / 2, FigureSize.Y));
        return UiRect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    // Where the prompt stands when it is over this customer.
    static UiRect PromptBand(Canvas canvas, Vector2 feet, InteractPrompt prompt)
    {
        var size = prompt != null ? prompt.box.rect.size : new Vector2(250f, 64f);
        float lift = prompt != null ? prompt.lift : 170f;
        var at = canvas.WorldToCanvasPoint(feet) + new Vector2(0f, lift);
        return new UiRect(at.X - size.X / 2, at.Y, size.X, size.Y);
    }

    static UiRect RectOf(RectTransform rt)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rt.GetWorldCorners(c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return UiRect.MinMax(min.X, min.Y, max.X, max.Y);
    }
}
