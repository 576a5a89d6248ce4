using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The one storage panel, showing the slots of whichever box the player stands at. With the bigger
/// boxes bought each box has a second tray of as many cells; the tray button (or the bag's ring on it)
/// turns between them, and a box always opens on its first.
/// </summary>
public class StorageBoxUI : Component
{
    public const int Trays = 2;

    /// <summary>In slot order; every box has this many slots a tray.</summary>
    public StorageSlot[] _storageSlots = Array.Empty<StorageSlot>();
    public GameObject trayButton;
    public Text trayCaption;
    public StringT trayWords;

    /// <summary>The tray on show, from 0.</summary>
    [NonSerialized] public int tray;

    /// <summary>How many trays each box has now.</summary>
    public static int TrayCount => SaveManager.data is { biggerBoxes: true } ? Trays : 1;

    /// <summary>The record's cell number of a view's slot on the tray shown.</summary>
    public int CellOf(int slotNum) => tray * _storageSlots.Length + slotNum;

    /// <summary>
    /// The first slot that is empty or holds the item with fewer than 10 units. The quantity to move
    /// plays no part: the move fills the slot to 10 and leaves the rest at the source.
    /// </summary>
    public ItemSlot.Slots CheckSpace(int itemNum, int _quantity)
    {
        foreach (var view in _storageSlots)
        {
            var s = view?.slot;
            if (s == null) continue;
            if (s.IsEmpty || (s.itemNum == itemNum && s._quantity < Inventory.StackLimit)) return s;
        }
        return null;
    }

    public void SaveStorage()
    {
        foreach (var view in GetComponentsInChildren<StorageSlot>(true)) view.SaveSlotTo();
    }

    /// <summary>The next tray of the open box: this one written back, the next one read.</summary>
    public void TurnTray()
    {
        // Not while a stack of this tray is on its way somewhere.
        if (TrayCount < 2 || GameManager.instance?.inventory is { HelpersBlocked: true }) return;
        SaveStorage();
        tray = (tray + 1) % TrayCount;
        foreach (var view in _storageSlots) view?.InsertValue();
        ShowTray();
    }

    // The words are written again only when the tray, the count or the language changed.
    [NonSerialized] string shownWords;

    void ShowTray()
    {
        bool more = TrayCount > 1;
        if (trayButton != null && trayButton.activeSelf != more) trayButton.SetActive(more);
        if (!more || trayCaption == null || trayWords == null) return;
        var pattern = trayWords.Get();
        if (ReferenceEquals(pattern, shownWords) && trayCaption.text.Length > 0 && shownTray == tray) return;
        shownWords = pattern;
        shownTray = tray;
        trayCaption.text = string.Format(pattern, tray + 1, TrayCount);
    }

    [NonSerialized] int shownTray = -1;

    protected override void OnEnable() => ShowTray();

    // Its slots wrote themselves back as they were hidden; the next box opens on its first tray.
    protected override void OnDisable() => tray = 0;

    protected override void Update() => ShowTray();
}
