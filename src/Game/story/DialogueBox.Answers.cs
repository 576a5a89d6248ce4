using Shellbrook.Engine;

namespace Shellbrook.Game;

// Yes and No, and what each type of dialogue does with a Yes.
public partial class DialogueBox
{
    static GameManager Manager => GameManager.instance;
    static SaveManager.Data Record => SaveManager.data;

    public void NoButton()
    {
        if (!Asking) return;
        endSentence = true;
        answeredFrame = ThisFrame;
        Replace(Current?.noReply);
    }

    public void YesButton()
    {
        if (!Asking) return;
        endSentence = true;
        answeredFrame = ThisFrame;
        var d = Current;
        if (d == null)
        {
            DisplayNextSentences();
            return;
        }
        switch (d._type)
        {
            case NpcController.Dialogues.Type.PlayerGiveItem:
                GiveItem(d);
                break;
            case NpcController.Dialogues.Type.PlayerSellItem:
                // A villager buys what they need once a day, not whatever the player keeps bringing.
                if (DoneOn(SoldKey(d), Record.inGameDays)) { Replace(d.doneReply); break; }
                if (GiveItem(d)) MarkDone(SoldKey(d), Record.inGameDays);
                break;
            case NpcController.Dialogues.Type.PlayerGiveShelly when d.order:
                PlaceOrder();
                break;
            case NpcController.Dialogues.Type.PlayerGiveShelly:
                // A cause is given to once; after that the villager only thanks the player again.
                if (DoneOn(DonatedKey, 0)) { Replace(d.doneReply); break; }
                if (CheckShelly(d)) { Manager.MinusShelly(d.shelly); MarkDone(DonatedKey, 0); DisplayYesDialogue(); }
                else DisplayYesButNoDialogue();
                break;
            case NpcController.Dialogues.Type.PlayerTakeShelly:
                // The villager's gift is once a day, however often the player says Yes to it.
                if (PaidToday()) { DisplayYesButNoDialogue(); break; }
                MarkPaid();
                Manager.AddShelly(d.shelly);
                DisplayYesDialogue();
                break;
            case NpcController.Dialogues.Type.EntranceFee:
                if (!CheckShelly(d)) { DisplayYesButNoDialogue(); break; }
                Manager.MinusShelly(d.shelly);
                EndDialogue();
                Expell();
                break;
            case NpcController.Dialogues.Type.PlayerCheckItem:
                if (CheckItem(d)) DisplayYesDialogue();
                else DisplayYesButNoDialogue();
                break;
            default:
                // Types with no effect of their own (content tests keep them out): say the reply and move on.
                DisplayYesDialogue();
                break;
        }
    }

    void DisplayYesDialogue()
    {
        var d = Current;
        if (d.Quest) npcController.CompleteQuest(x);
        if (d._type == NpcController.Dialogues.Type.PlayerSellItem) Manager.AddShelly(d.shelly);
        yesDialogue = true;
        Replace(d.yesReply);
    }

    void DisplayYesButNoDialogue() => Replace(Current?.yesButNoReply);

    void Replace(StringT[] lines)
    {
        sentences = new Queue<StringT>(lines ?? Array.Empty<StringT>());
        DisplayNextSentences();
    }

    public static bool CheckShelly(NpcController.Dialogues d) => Record != null && Record.Shelly >= d.shelly;

    /// <summary>Some cell of the bag holds the item, in any quantity.</summary>
    public static bool CheckItem(NpcController.Dialogues d)
    {
        foreach (var cell in Record?._inventory ?? Array.Empty<SaveManager.Data.Inventory>())
            if (cell.itemNo == d.ItemA) return true;
        return false;
    }

    /// <summary>The bag holds at least the quantity asked for, over all its cells.</summary>
    public static bool CheckInventory(NpcController.Dialogues d)
    {
        int sum = 0;
        foreach (var cell in Record?._inventory ?? Array.Empty<SaveManager.Data.Inventory>())
        {
            if (cell.itemNo != d.ItemA) continue;
            sum += cell.itemQuantity;
            if (sum >= d.itemAqty) return true;
        }
        return false;
    }

    bool GiveItem(NpcController.Dialogues d)
    {
        if (!CheckInventory(d))
        {
            DisplayYesButNoDialogue();
            return false;
        }
        TakeFromBag(Record._inventory, d.ItemA, d.itemAqty);
        DisplayYesDialogue();
        return true;
    }

    /// <summary>Takes the quantity from the first cells holding the item; emptied cells become empty markers.</summary>
    public static void TakeFromBag(SaveManager.Data.Inventory[] bag, int item, int quantity)
    {
        int remaining = quantity;
        for (int i = 0; i < bag.Length && remaining > 0; i++)
        {
            if (bag[i].itemNo != item) continue;
            int q = bag[i].itemQuantity;
            if (q > remaining)
            {
                bag[i].itemQuantity -= remaining;
                return;
            }
            bag[i] = new SaveManager.Data.Inventory { itemNo = 0, itemQuantity = 0 };
            remaining -= q;
        }
    }

    // The day a villager last paid the player, kept beside the save record so its shape stays as it is.
    string PaidKey => PaidKeyPrefix + npcController.EnglishName;

    public const string PaidKeyPrefix = "PaidPlayerOnDay_";

    public const string SoldKeyPrefix = "SoldToOnDay_", DonatedKeyPrefix = "DonatedTo_";
    string SoldKey(NpcController.Dialogues d) => SoldKeyPrefix + npcController.EnglishName + "_" + d.ItemA;
    string DonatedKey => DonatedKeyPrefix + npcController.EnglishName + "_" + x;

    bool PaidToday() => DoneOn(PaidKey, Record.inGameDays);

    void MarkPaid() => MarkDone(PaidKey, Record.inGameDays);

    static bool DoneOn(string key, int day)
    {
        var store = SaveManager.store;
        return store != null && store.HasKey(key) && store.GetInt(key, -1) == day;
    }

    static void MarkDone(string key, int day)
    {
        var store = SaveManager.store;
        if (store == null) return;
        store.SetInt(key, day);
        store.Save();
    }
}
