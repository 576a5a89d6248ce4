using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// A headless main scene with the bag built on a canvas, a player controller standing nowhere, and a
/// small catalogue: 1 and 2 are tools (equipment), 3 to 6 plain goods.
/// </summary>
sealed class BagRig : IDisposable
{
    public readonly TestWorld world = new();
    public BagPanel bag;
    public Canvas canvas;
    public PlayerController player;

    public Runtime runtime => world.runtime;
    public Inventory Inv => bag.inventory;
    public StorageBoxUI Storage => bag.storage;

    public static ItemData.Item[] Catalogue()
    {
        var items = TestWorld.Catalogue(7);
        items[1]._type = items[2]._type = ItemData.Item.Type.equipment;
        return items;
    }

    /// <summary>Starts a new game, or the stored one when given.</summary>
    public BagRig Start(SaveManager.Data stored = null)
    {
        UiSystem.For(runtime).fixedScreenSize = Canvas.ReferenceResolution;
        if (stored != null) world.Store(stored);
        world.Start(Catalogue(), m =>
        {
            canvas = Canvas.Create("Canvas", runtime.scenes.mainScene, runtime);
            bag = BagPanelBuilder.Build(canvas.transform);
            bag.AssignTo(m);
            player = world.player.AddComponent(new PlayerController());
            m.playerController = player;
        });
        return this;
    }

    /// <summary>A finished game's record with the given bag size.</summary>
    public static SaveManager.Data Finished(int bagSize = 1) => new() { tutorialComplete = true, bagSize = bagSize };

    public ItemData.Item Item(int n) => world.gm.itemData.item[n];

    public InventorySlots BagSlot(int i) => (InventorySlots)Inv._inventorySlots[i];
    public EquipmentSlot Equipment(int slotNum) => (EquipmentSlot)Inv._equipmentSlots[slotNum - 1];

    public void Put(int position, int item, int quantity) => Inv._inventory[position] = new SaveManager.Data.Inventory { itemNo = item, itemQuantity = quantity };

    /// <summary>A storage box in the world that the player has just interacted with, its panel open beside the bag.</summary>
    public GameObject OpenBox(string name)
    {
        var box = new GameObject(name, runtime, runtime.scenes.mainScene) { tag = "Storage" };
        box.AddComponent<StorageBox>();
        player.collided = box;
        Inv.OpenInventory();
        Inv.OpenStorage();
        Frames(1);
        return box;
    }

    public void OpenBag()
    {
        bag.controller.InteractBag();
        Frames(1);
    }

    /// <summary>Presses the bag button to close and runs the closing animations out.</summary>
    public void CloseBag()
    {
        bag.controller.InteractBag();
        Frames(20);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) runtime.Step();
    }

    /// <summary>A press and release of the mouse at a canvas point.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        var screen = canvas.CanvasToScreenPoint(canvasPoint);
        runtime.Step(new InputSnapshot { screenSize = Canvas.ReferenceResolution }.WithPointer(0, screen, PointerPhase.Began));
        runtime.Step(new InputSnapshot { screenSize = Canvas.ReferenceResolution }.WithPointer(0, screen, PointerPhase.Ended));
    }

    public static Vector2 Centre(Component c) => ((RectTransform)c.transform).worldRect.center;

    public void Dispose() => world.Dispose();
}
