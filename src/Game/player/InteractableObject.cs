using System.Numerics;
using System.Text;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A world object the player can search (tag "InteractableObject"): a bush, a rock to mine, a spot to
/// dig or a fishing spot. It names the tool it needs and holds its loot table. After a successful
/// search it rests for <see cref="nextRedeemableHours"/>; the time of that search is kept in the save
/// record under the object's position. A chance object is present only by its roll when its area loads.
/// </summary>
public partial class InteractableObject : Component
{
    public const string Tag = "InteractableObject";

    public StringT Name = new();
    public StringT Description = new();
    public Animator anim;
    /// <summary>0 none, 1 fishing rod, 2 pickaxe, 4 the any-tool item, 166 shovel.</summary>
    public int ItemRequired;
    public bool randomSpawn;
    /// <summary>A chance object that is still resting shows up anyway (and gives only its description).</summary>
    public bool spawnAnyway;
    public int percentageSpawn;
    public int nextRedeemableHours;
    /// <summary>A spot a villager shows the player: absent until their moment at <see cref="taughtAtLevel"/> has played.</summary>
    public string taughtBy;
    public int taughtAtLevel;
    /// <summary>In priority order.</summary>
    public Loots[] _loots = Array.Empty<Loots>();

    Vector2 Position => transform.position;

    protected override void Start()
    {
        anim ??= GetComponent<Animator>();
        if (!Taught())
        {
            gameObject.SetActive(false);
            return;
        }
        if (!randomSpawn) return;
        if (!IsPresent(runtime.random)) gameObject.SetActive(false);
    }

    /// <summary>The presence roll of a chance object, decided anew each time its area loads.</summary>
    public bool IsPresent(RandomSource random)
    {
        if (!randomSpawn) return true;
        if (!Redeemable()) return spawnAnyway;
        if (_loots == null || _loots.Length == 0 || _loots[0] == null)
        {
            // Nothing to examine: a chance object without loot would never be worth placing.
            runtime.log.Warning($"Chance object '{name}' has no loot; it stays hidden.");
            return false;
        }
        var item = CatalogueEntry(_loots[0].itemNum);
        if (item != null && item.totalWorldAmount != 0 && item.quantityFound >= item.totalWorldAmount) return false;
        return random.Range(0, 100) < percentageSpawn;
    }

    /// <summary>True unless the spot waits for a villager to tell of it.</summary>
    public bool Taught() => Told(taughtBy, taughtAtLevel);

    /// <summary>Whether the teller's moment has played; the one rule for spots in the world and on the lookup card.</summary>
    public static bool Told(string teller, int level) => Bonds.Told(teller, level);

    public LastInteracted GetLastInteracted() => SaveManager.data == null ? null : SaveManager.FindInteracted(Position);

    public bool Redeemable()
    {
        var last = GetLastInteracted();
        if (last == null) return true;
        int now = SaveManager.GetCurrentTime();
        if (now - last.time < nextRedeemableHours * 60)
        {
            runtime.log.Debug("LastInteractedFalse");
            return false;
        }
        runtime.log.Debug(now.ToString());
        runtime.log.Debug(last.time.ToString());
        return true;
    }

    /// <summary>
    /// A searched chance object goes away. With an authored "Destroy" animation that animation does
    /// it; without one the object is hidden at once.
    /// </summary>
    public void GetDestroyed()
    {
        if (!randomSpawn) return;
        if (anim != null && anim.HasParameter("Destroy")) anim.SetTrigger(AnimatorParams.Destroy);
        else gameObject.SetActive(false);
    }

    /// <summary>Called by the end of the "Destroy" animation.</summary>
    public void Hide() => gameObject.SetActive(false);

    /// <summary>
    /// Developer aid: one warning listing every item number in any loot table, with its name and the
    /// first object that lists it.
    /// </summary>
    public void DisplayLoots()
    {
        var firstHolder = new SortedDictionary<int, string>();
        foreach (var o in runtime.FindObjectsOfType<InteractableObject>())
        {
            if (o._loots == null) continue;
            foreach (var loot in o._loots)
                if (loot != null) firstHolder.TryAdd(loot.itemNum, o.name);
        }
        var text = new StringBuilder();
        foreach (var (num, holder) in firstHolder)
            text.Append(num).Append(". ").Append(CatalogueEntry(num)?.name?.Get()).Append(' ').Append(holder).Append("\r\n");
        runtime.log.Warning(text.ToString());
    }

    internal static ItemData.Item CatalogueEntry(int itemNum)
    {
        var items = GameManager.instance?.itemData?.item;
        return items != null && itemNum >= 0 && itemNum < items.Length ? items[itemNum] : null;
    }
}
