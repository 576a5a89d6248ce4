using System.Numerics;

namespace Shellbrook.Game;

// Find-or-append on the keyed lists of the record. These change the record only; the next
// save point writes it. A list read back as null is created empty on first use.
public static partial class SaveManager
{
    /// <summary>Game minutes since the start of day 0.</summary>
    public static int GetCurrentTime() => data.inGameDays * 1440 + data.inGameHrs * 60 + data.inGameMins;

    public static void SaveSlots(int itemNo, int quantity, string name, int date, int price)
    {
        data._slots ??= new List<Slot.SlotItem>();
        var entry = FindSlot(name);
        if (entry == null) { data._slots.Add(new Slot.SlotItem(itemNo, quantity, name, date, price)); return; }
        entry._itemNum = itemNo;
        entry._quantity = quantity;
        entry.today = date;
        entry._price = price;
    }

    public static void SaveStorage(int itemNo, int quantity, string name, int slotNum)
    {
        data._storage ??= new List<StorageBox.Storage>();
        var entry = FindStorage(name, slotNum);
        if (entry == null) { data._storage.Add(new StorageBox.Storage(itemNo, quantity, name, slotNum)); return; }
        entry.itemNum = itemNo;
        entry.itemQty = quantity;
    }

    /// <summary>On the day an entry last advanced, only its quest flag may change.</summary>
    public static void SaveFriend(string _name, int _day, int dialogue, bool questCompleted)
    {
        data.friends ??= new List<NpcController.Friends>();
        var entry = FindFriend(_name);
        if (entry == null) { data.friends.Add(new NpcController.Friends(_name, _day, dialogue, questCompleted)); return; }
        if (entry.day != data.inGameDays)
        {
            entry.day = _day;
            entry.dialogueNum = dialogue;
        }
        entry._questCompleted = questCompleted;
    }

    /// <summary>Only x and y of the world position count.</summary>
    public static void SaveInteracted(Vector3 transformPos)
    {
        data._lastInteracted ??= new List<InteractableObject.LastInteracted>();
        var position = new Vector2(transformPos.X, transformPos.Y);
        var entry = FindInteracted(position);
        if (entry != null) entry.time = GetCurrentTime();
        else data._lastInteracted.Add(new InteractableObject.LastInteracted(GetCurrentTime(), position));
    }

    public static void SaveHint(int chapterNum, int QuestNum)
    {
        data.questHints ??= new List<QuestHint>();
        data.questHints.Add(new QuestHint(chapterNum, QuestNum));
    }

    public static bool CheckHint(int chapterNum, int QuestNum)
    {
        if (data.questHints == null) return false;
        foreach (var h in data.questHints)
            if (h != null && h.chapter == chapterNum && h.questNum == QuestNum) return true;
        return false;
    }

    // Lookups shared with the slot, storage, villager and world-object components: first match in
    // list order, null when the list is missing or holds none.

    public static Slot.SlotItem FindSlot(string name)
    {
        if (data._slots == null) return null;
        foreach (var s in data._slots) if (s != null && s._name == name) return s;
        return null;
    }

    public static StorageBox.Storage FindStorage(string name, int slotNum)
    {
        if (data._storage == null) return null;
        foreach (var s in data._storage) if (s != null && s.slotNumber == slotNum && s.Name == name) return s;
        return null;
    }

    public static NpcController.Friends FindFriend(string name)
    {
        if (data.friends == null) return null;
        foreach (var f in data.friends) if (f != null && f.Charactername == name) return f;
        return null;
    }

    public static InteractableObject.LastInteracted FindInteracted(Vector2 position)
    {
        if (data._lastInteracted == null) return null;
        foreach (var e in data._lastInteracted) if (e != null && e.Matches(position)) return e;
        return null;
    }
}
