using System.Text;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The catalogue of every item, on the game manager's object. The index is the item number stored
/// everywhere; number 0 is the empty marker. Listings and counts start at 1 and skip hidden entries.
/// </summary>
public partial class ItemData : Component
{
    public const string ContentFile = "items.json";

    public Item[] item = Array.Empty<Item>();
    public int itemNum;
    public Sprite IconToBeSearch;

    /// <summary>Reads the catalogue from content; a file that can't be read leaves only the empty marker.</summary>
    public void LoadCatalogue(ContentLoader content)
    {
        var file = content.Load<CatalogueFile>(ContentFile);
        if (file?.item is { Length: > 0 } items) { item = items; return; }
        if (file != null) content.log?.Error($"The item catalogue {content.PathOf(ContentFile)} has no items; only the empty marker is known.");
        item = new[] { new Item() };
    }

    /// <summary>True when the content holds a readable catalogue with items (a failure is logged).</summary>
    public static bool CatalogueAvailable(ContentLoader content) => content.Load<CatalogueFile>(ContentFile)?.item is { Length: > 0 };

    /// <summary>The shape of items.json.</summary>
    [Serializable]
    sealed class CatalogueFile
    {
        public Item[] item;
    }

    public List<int> GetItem() => List(_ => true);

    public List<int> GetItemType(Item.Type type) => List(i => i._type == type);

    public List<int> GetItemRarity(Item.Rarity rarity) => List(i => i._rarity == rarity && i._type != Item.Type.equipment);

    public List<int> GetFoundItem() => List(i => i.quantityFound > 0);

    public int GetFoundItemsNum() => Count(i => i.quantityFound > 0);

    public int GetFoundFishNum() => Count(i => i.quantityFound > 0 && i._type == Item.Type.fish);

    public int GetFoundMineralNum() => Count(i => i.quantityFound > 0 && i._type == Item.Type.mineral);

    public bool FoundAllItems() => !Any(i => i.quantityFound <= 0);

    public bool FoundAllFishs() => !Any(i => i._type == Item.Type.fish && i.quantityFound <= 0);

    public bool FoundAllMinerals() => !Any(i => i._type == Item.Type.mineral && i.quantityFound <= 0);

    /// <summary>The one query that also answers for number 0 and for hidden entries.</summary>
    public bool CheckItemFound(int itemNum)
        => itemNum >= 0 && itemNum < item.Length && item[itemNum] != null && item[itemNum].quantityFound > 0;

    /// <summary>Authoring aid: the lowest number whose icon is <see cref="IconToBeSearch"/>.</summary>
    public void GetItemNum()
    {
        for (int i = 0; i < item.Length; i++)
            if (item[i] != null && item[i].Icon != null && ReferenceEquals(item[i].Icon, IconToBeSearch)) { itemNum = i; return; }
    }

    public void DisplayAllItems() => Display(_ => true);
    public void DisplayNOHiddenItems() => Display(i => !i.hidden);
    public void DisplayHiddenItems() => Display(i => i.hidden);
    public void DisplayNoHiddenFishes() => Display(i => !i.hidden && i._type == Item.Type.fish);

    List<int> List(Func<Item, bool> keep)
    {
        var list = new List<int>();
        for (int n = 1; n < item.Length; n++)
            if (Visible(n) && keep(item[n])) list.Add(n);
        return list;
    }

    int Count(Func<Item, bool> keep)
    {
        int count = 0;
        for (int n = 1; n < item.Length; n++)
            if (Visible(n) && keep(item[n])) count++;
        return count;
    }

    bool Any(Func<Item, bool> match)
    {
        for (int n = 1; n < item.Length; n++)
            if (Visible(n) && match(item[n])) return true;
        return false;
    }

    bool Visible(int n) => item[n] != null && !item[n].hidden;

    // One line per entry from number 0: number, Chinese name, Chinese description.
    void Display(Func<Item, bool> keep)
    {
        var text = new StringBuilder();
        for (int n = 0; n < item.Length; n++)
        {
            var it = item[n];
            if (it == null || !keep(it)) continue;
            text.Append(n).Append(". ").Append(it.name?.CNSimplified).Append(' ').Append(it.description?.CNSimplified).Append("\r\n");
        }
        runtime.log.Warning(text.ToString());
    }
}
