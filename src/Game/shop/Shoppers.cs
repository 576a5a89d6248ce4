using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A customer: walks the shop's way points, stops at the tables, and either offers a price for a
/// table's whole stack, walks on, or heads for the door. Customers are a fixed pool, hidden until the
/// shop shows one at the spawn point; walking into the door hides them again.
/// </summary>
public partial class Shoppers : Characters, IShopper
{
    public const string Tag = "Shopper";
    public const string WayPointTag = "WayPoint";
    public const string CustomerSlotTag = "Shop";
    /// <summary>Seconds an offer stands once the tutorial is over, counted while the player can see the customer.</summary>
    public const float OfferSeconds = 20f;
    /// <summary>The offer tag floats this far above the customer's feet.</summary>
    public static readonly Vector2 TagLift = new(0f, 2f);

    public enum State { Moving, Idle, OfferingPrice, Rejected, Exiting }

    public float timer;
    public ItemData.Item.Type type;
    public int ExitingPercentage;
    public GameObject _target;
    public GameObject _previousSpot;
    public GameObject _collided;
    public int targetItem;
    public Vector2 pos;
    public GameObject offerPriceTag;
    public bool randomType;
    public int OfferedItem, OfferedQty;
    public int tempPrice;
    /// <summary>The offer before the player asked for more; 0 while not asked.</summary>
    public int askedFrom;
    /// <summary>When the offer was raised, for answering the oldest first: lower is older.</summary>
    [NonSerialized] public long offerOrder;
    public State state;
    /// <summary>The art this customer wears: its walking animations are named after it.</summary>
    public string look;
    public string Look => look;
    public int AskedFrom => askedFrom;

    protected override void Awake()
    {
        rgbd2D ??= GetComponent<Rigidbody2D>();
        anim ??= GetComponent<Animator>();
        if (anim != null && anim.controller == null) anim.controller = GameManager.instance?.WalkerFor(look);
    }

    protected override void OnEnable()
    {
        GameManager.instance?.offerTags?.Add(this);
        GetPos();
        state = State.Moving;
        ExitingPercentage = 0;
        timer = 0f;
        if (randomType)
        {
            type = WhileGuided(ComesFor() ?? runtime.random.Range(1, 4) switch { 1 => ItemData.Item.Type.fish, 2 => ItemData.Item.Type.mineral, _ => ItemData.Item.Type.misc });
            return;
        }
        type = WhileGuided(type);
        var wanted = GameManager.instance?.itemData?.GetItemType(type);
        // A category with no visible item leaves no target: 0 matches no table.
        targetItem = wanted is { Count: > 0 } ? wanted[runtime.random.Range(0, wanted.Count)] : 0;
    }

    // Hidden at the door or unloaded with the shop: an offer still up closes with it.
    protected override void OnDisable()
    {
        GameManager.instance?.offerTags?.Remove(this);
        CloseOffer();
    }

    protected override void Update()
    {
        var gm = GameManager.instance;
        if (gm == null) return;
        if (gm.UIopened)
        {
            if (rgbd2D != null) rgbd2D.velocity = Vector2.Zero;
            return;
        }
        // An offer out of sight does not run out: the player could not have answered it.
        if (state != State.OfferingPrice || InView()) timer += Time.deltaTime;
        base.Update();
        switch (state)
        {
            case State.Moving:
            case State.Exiting:
                if (rgbd2D != null) rgbd2D.velocity = pos * movSpeed;
                break;
            case State.Idle:
                Pause();
                break;
            case State.OfferingPrice:
                CheckingForItem();
                break;
        }
    }

    /// <summary>Whether the main camera shows this customer.</summary>
    public bool InView()
    {
        var camera = Camera.main;
        if (camera == null) return true;
        var view = camera.worldView;
        var at = transform.position + new Vector2(0f, OfferTags.FigureSize.Y / 2);
        return view.Contains(at);
    }

    /// <summary>The canvas point the offer tag stands at before it is placed clear of the rest.</summary>
    public Vector2 TagPosition() => WorldtoUISpace(GameManager.instance?.canvas, transform.position + TagLift);

    public static Vector2 WorldtoUISpace(Canvas canvas, Vector2 worldPos) => canvas != null ? canvas.WorldToCanvasPoint(worldPos) : worldPos;

    public void GetPos()
    {
        if (_target == null) { pos = Vector2.Zero; return; }
        var d = _target.transform.position - transform.position;
        pos = d.LengthSquared() > 0f ? Vector2.Normalize(d) : Vector2.Zero;
    }

    public void GetExit()
    {
        SetTarget(ExitOf(_collided));
        GetPos();
    }

    /// <summary>Leaves the table: toward its exit route, the reservation released, walking.</summary>
    public void ZaoFromSlot()
    {
        SetTarget(ExitOf(_collided));
        GetPos();
        var spot = _collided != null ? _collided.GetComponent<CustomerSlot>() : null;
        if (spot != null) spot.occupied = false;
        state = State.Moving;
    }

    static GameObject ExitOf(GameObject point) => point != null ? point.GetComponent<WayPoint>()?.exitRoute : null;

    // A point with no exit route would leave the customer without a target: it goes back the way it came.
    void SetTarget(GameObject next)
    {
        if (next == null)
        {
            runtime.log.Warning($"Way point '{_collided?.name}' has no exit route; {name} turns back.");
            next = _previousSpot ?? _collided;
        }
        _target = next;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var go = other.gameObject;
        if (go != _target || !(go.CompareTag(WayPointTag) || go.CompareTag(CustomerSlotTag))) return;
        _collided = go;
        if (state == State.Exiting)
        {
            GetExit();
            return;
        }
        state = State.Idle;
        if (rgbd2D != null) rgbd2D.velocity = Vector2.Zero;
        // Standing on the point itself, so a customer at a table is always where the player looks for it.
        transform.position = go.transform.position;
        timer = 0f;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        var go = other.gameObject;
        bool spot = go.CompareTag(CustomerSlotTag);
        if (!spot && !go.CompareTag(WayPointTag)) return;
        _previousSpot = go;
        if (!spot) return;
        // Any customer walking off a spot clears its reservation, even one only passing by.
        var slot = go.GetComponent<CustomerSlot>();
        if (slot != null) slot.occupied = false;
        anim?.SetBool(AnimatorParams.OfferPrice, false);
    }
}
