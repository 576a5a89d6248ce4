using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The bag, its equipment column, the collection book and the storage panel; storage boxes open them.</summary>
public sealed class ItemsInstaller : ISubsystemInstaller
{
    public const string StorageTag = "Storage";
    public static StringT Open => UiTexts.Get("ItemsInstaller.Open");

    BagPanel bag;
    LookupCard card;

    public void Build(MainSceneKit kit)
    {
        bag = BagPanelBuilder.Build(kit.Canvas);
        var book = DataBookView.Build(kit.Canvas);
        bag.controller._dataBook = book.gameObject;
        bag.inventory.GetComponent<BagFitsScreen>().book = (RectTransform)book.transform;
        var context = kit.runtime.Context<GameContext>();
        var catalogue = new CataloguePrices();
        context.itemLookup = new ItemLookup(ItemSources.Read(kit.content, kit.log), LookupNames.Load(kit.content), () => catalogue);
        card = LookupCardView.Build((RectTransform)kit.Canvas, "ItemLookupCard");
        card.beside = true;
        kit.interactions.Register(StorageTag, (player, box) => player.OpenWindow(box, _ => OpenStorage()), _ => Open);
    }

    // A loaded game must find its bag when the manager wakes.
    public void Wire(MainSceneKit kit, GameManager manager)
    {
        bag.AssignTo(manager);
        manager.lookupCard = card;
        manager.messages.Handle<ItemSold>(ItemStatistics.Sold);
        manager.messages.Handle<ItemBought>(ItemStatistics.Bought);
    }

    // At a storage box the bag opens without the collection book, with the box's panel beside it.
    static bool OpenStorage()
    {
        var inventory = GameManager.instance.inventory;
        inventory.OpenInventory();
        inventory.OpenStorage();
        return true;
    }
}
