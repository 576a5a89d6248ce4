using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The shop counter (tag "ShopController"): opens and closes the shop for the day, lets customers of
/// the pool in while it is open, and shows what the builder's upgrades have unlocked when the shop
/// starts. The area file names the objects it reaches; they are found in the counter's own area.
/// </summary>
public partial class ShopController : Component
{
    public const string Tag = "ShopController";
    public const string Rings = "Rings";
    public const string BellSound = "ShopBell";
    public const string CustomerInSound = "CustomerIn";
    /// <summary>The level from which the extra area behind the barrier is open.</summary>
    public const int ExtraAreaLevel = 2;

    [NonSerialized] public GameObject[] shoppers = Array.Empty<GameObject>();
    public int spawnRate = 6;
    public int spawnPercentage;
    public float timer;
    public StringT StallControllerName;
    public StringT stallCantOpen;
    [NonSerialized] int tempRate;
    [NonSerialized] public GameObject spawnLocation;
    [NonSerialized] public GameObject _waypoint1;
    public Animator anim;
    public int openingHour = 8, Endinghour = 18;
    [NonSerialized] public GameObject storage02, storage03;
    [NonSerialized] public GameObject[] tableSlots = Array.Empty<GameObject>();
    /// <summary>Per table, the way points that lead customers to it, shown with it; null for none.</summary>
    [NonSerialized] public GameObject[] tableRoutes = Array.Empty<GameObject>();
    [NonSerialized] public GameObject[] extraSpace01 = Array.Empty<GameObject>();
    [NonSerialized] public GameObject[] colliders = Array.Empty<GameObject>();

    // What the area file names.
    public string spawnName = "CustomerSpawn";
    public string firstWayPoint = "WP_Entry";
    public string[] storageNames = Array.Empty<string>();
    public string[] tableNames = Array.Empty<string>();
    /// <summary>Beside <see cref="tableNames"/>: a table off the customers' usual round names the route to it.</summary>
    public string[] tableRouteNames = Array.Empty<string>();
    public string extraAreaName;
    public string barrierName;

    /// <summary>The in-game day the shop opened on; the shop is closed on any other.</summary>
    [NonSerialized] int openedDay = -1;

    /// <summary>Seconds between spawn checks today.</summary>
    public int TempRate => tempRate;

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>();
        var pool = new List<GameObject>();
        foreach (var root in gameObject.scene.GetRootGameObjects())
            if (root.GetComponent<Shoppers>() != null) pool.Add(root);
        shoppers = pool.ToArray();
        spawnLocation = Named(spawnName);
        _waypoint1 = Named(firstWayPoint);
        storage02 = storageNames.Length > 0 ? Named(storageNames[0]) : null;
        storage03 = storageNames.Length > 1 ? Named(storageNames[1]) : null;
        tableSlots = Array.ConvertAll(tableNames, Named);
        tableRoutes = Array.ConvertAll(tableNames, _ => (GameObject)null);
        for (int i = 0; i < tableRouteNames.Length && i < tableRoutes.Length; i++) tableRoutes[i] = Named(tableRouteNames[i]);
        // The hidden tables' spots and routes are linked now, so the whole round is known (and a bad
        // name reported) before an upgrade shows them.
        foreach (var hidden in tableSlots.Concat(tableRoutes))
            if (hidden != null)
                foreach (var point in hidden.GetComponentsInChildren<WayPoint>(true)) point.Link();
        extraSpace01 = string.IsNullOrEmpty(extraAreaName) ? Array.Empty<GameObject>() : new[] { Named(extraAreaName) };
        colliders = string.IsNullOrEmpty(barrierName) ? Array.Empty<GameObject>() : new[] { Named(barrierName) };
    }

    protected override void Start()
    {
        foreach (var c in shoppers) c?.SetActive(false);
        SetUpShop();
    }

    protected override void OnDisable()
    {
        if (GameManager.instance is { shopOpened: true }) CloseShop();
    }

    /// <summary>Shows the tables, boxes and area the record says were bought.</summary>
    public void SetUpShop()
    {
        var record = SaveManager.data;
        if (record == null) return;
        if (record._shopLevel >= ExtraAreaLevel)
        {
            Show(extraSpace01, 0, true);
            Show(colliders, 0, false);
        }
        record._slotLevel ??= new List<int>();
        foreach (int n in record._slotLevel)
        {
            if (!Show(tableSlots, n - 1, true)) runtime.log.Warning($"The saved table upgrade {n} names no table of the shop; it is ignored.");
            // Hidden until then, so a shop without the table sends its customers the way it always has.
            else Show(tableRoutes, n - 1, true);
        }
        record._storageLevel ??= new List<int>();
        foreach (int n in record._storageLevel)
        {
            var box = n switch { 1 => storage02, 2 => storage03, _ => null };
            if (box != null) box.SetActive(true);
            else runtime.log.Warning($"The saved storage upgrade {n} names no storage box of the shop; it is ignored.");
        }
    }

    // An index past the array (a bad save or a table the area lacks) shows nothing.
    static bool Show(GameObject[] objects, int index, bool shown)
    {
        if (objects == null || index < 0 || index >= objects.Length || objects[index] == null) return false;
        objects[index].SetActive(shown);
        return true;
    }

    GameObject Named(string objectName)
    {
        if (string.IsNullOrEmpty(objectName)) return null;
        if (gameObject.scene.FindByName(objectName) is { } found) return found;
        runtime.log.Warning($"The shop counter names '{objectName}', which is not in its area.");
        return null;
    }
}
