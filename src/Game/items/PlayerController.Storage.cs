namespace Shellbrook.Game;

// At a storage box the bag opens without the collection book, with the box's panel beside it.
public partial class PlayerController
{
    partial void OpenStorage(Engine.GameObject storage, ref bool opened)
    {
        var bag = GameManager.instance?.inventory;
        if (bag == null) return;
        bag.OpenInventory();
        bag.OpenStorage();
        opened = true;
    }
}
