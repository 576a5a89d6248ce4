namespace Shellbrook.Game;

// The general store's order: offered with the good's name and price, paid on Yes, handed over two days on.
public partial class DialogueBox
{
    int orderItem;

    StringT OrderLine(StringT line)
    {
        var item = InteractableObject.CatalogueEntry(orderItem);
        string price = StoreOrder.Price(item).ToString();
        return Say(line, ItemName(orderItem), new StringT(price, price));
    }

    void PlaceOrder()
    {
        var item = InteractableObject.CatalogueEntry(orderItem);
        int price = StoreOrder.Price(item);
        // Another order waiting, nothing left to order, or too little money: the yes-but-no lines.
        if (orderItem == 0 || StoreOrder.PendingItem != 0 || Record.Shelly < price)
        {
            DisplayYesButNoDialogue();
            return;
        }
        Manager.MinusShelly(price);
        StoreOrder.Place(orderItem, Record.inGameDays);
        SaveManager.SaveGame();
        DisplayYesDialogue();
    }

    /// <summary>The order handed over once it is due; a full bag keeps it for the next talk.</summary>
    void AddOrderArrived(NpcController npc, List<StringT> lines)
    {
        if (!npc.TakesOrders || !StoreOrder.Due(Record.inGameDays)) return;
        int item = StoreOrder.PendingItem;
        lines.Add(Say(friendLines.orderArrived, npc._name, ItemName(item)));
        var player = Manager?.playerController;
        if (player == null || !player.Getitem(item))
        {
            lines.Add(friendLines.bagFull);
            return;
        }
        StoreOrder.Clear();
    }
}
