namespace Shellbrook.Game;

/// <summary>The price ledger's window, its key and its button on the bag.</summary>
public sealed class LedgerInstaller : ISubsystemInstaller
{
    public void Build(MainSceneKit kit) { }

    // The bag is built by then: the button goes on its top edge and opening from it closes it.
    public void Wire(MainSceneKit kit, GameManager manager)
    {
        LedgerWindowView.Build(kit.Canvas, manager._inventoryController, manager.inventory?.inventoryBaseRect, CustomerNames.Load(kit.content));
        manager.messages.Handle<ItemSold>(LedgerEntry.Sold);
        manager.messages.Handle<OfferRefused>(LedgerEntry.Refused);
    }
}
