using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Builds the bag on the interface canvas: the bag button in the corner, the storage panel on the left
/// and the bag panel (a 5-column grid of 25 positions, two equipment slots, the dustbin, the move pop-up,
/// the quantity selector, the discard confirmation and the hover tooltip). Both panels start hidden.
/// Call inside the main scene's build batch, then <see cref="BagPanel.AssignTo"/> the game manager.
/// </summary>
public static class BagPanelBuilder
{
    public static StringT BagTitle => UiTexts.Get("BagPanelBuilder.BagTitle");
    public static StringT EquipmentTitle => UiTexts.Get("BagPanelBuilder.EquipmentTitle");

    public const float Cell = 175f;
    public const float Gap = 20f;
    const float PadX = 35f, PadY = 50f;
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 Right = new(1f, 0.5f);
    static readonly Vector2 TopRight = new(1f, 1f);
    const float EquipmentWidth = 309.3f;
    // The clock's panel ends 36 units from the right edge; the column reaches a little further.
    const float RightMargin = 30f;
    // The grid tucks this far under the column so no gap opens between them.
    const float Seam = 10f;

    /// <summary>A new game's bag: position 0 stays free for the fishing rod the tutorial hands over.</summary>
    public static readonly (int position, int item, int quantity)[] StartingBag =
    {
        (1, 53, 3),   // sea glass
        (2, 108, 2),  // sourdough loaves
        (3, 110, 4),  // currant buns
    };

    public static BagPanel Build(Transform canvas)
    {
        var storage = StoragePanelBuilder.Build(canvas);
        var controller = BagButton(canvas);
        var inventory = Panel(canvas);
        inventory.GetComponent<BagFitsScreen>().storage = (RectTransform)storage.transform;
        foreach (var (position, item, quantity) in StartingBag)
            inventory._inventory[position] = new SaveManager.Data.Inventory { itemNo = item, itemQuantity = quantity };
        controller._inventory = inventory.gameObject;
        controller._StorageBox = storage.gameObject;
        inventory.GetComponent<BagFitsScreen>().orb = (RectTransform)Orb.Build(inventory.transform, controller).button.transform;
        return new BagPanel { inventory = inventory, controller = controller, storage = storage };
    }

    static InventoryController BagButton(Transform canvas)
    {
        var rt = HudKit.Element("BagButton", canvas, new Vector2(1f, 0f), Centre, new Vector2(-190f, 400f), new Vector2(140f, 140f));
        var image = HudKit.Image(rt, "ui_bag_closed", Color.white, raycast: true);
        var controller = rt.gameObject.AddComponent(new InventoryController
        {
            bagRenderer = image,
            bagSprites = new[] { Sprite("ui_bag_closed"), Sprite("ui_bag_open") },
        });
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(controller.InteractBag);
        return controller;
    }

    static Inventory Panel(Transform canvas)
    {
        var root = HudKit.Stretched("Inventory", canvas);
        var inventory = root.gameObject.AddComponent(new Inventory { UI_Move = Sprite("ui_arrow_right"), _boxMoveIcon = Sprite("ui_arrow_left") });
        var group = root.gameObject.AddComponent<CanvasGroup>();
        var anim = root.gameObject.AddComponent(new Animator { controller = WindowAnimations.Window(nameof(Inventory.CloseInventory)) });
        root.gameObject.AddComponent(new WindowMotion { anim = anim, group = group });

        // The grid grows downwards from its top edge when the bag is enlarged. Grid and equipment column
        // hang from the right edge as one block that hides the clock whole, never leaving a sliver of it.
        var grid = HudKit.Element("InventoryBase", root, Right, TopRight, new Vector2(-RightMargin - EquipmentWidth + Seam, 527f), GridSize(4));
        HudKit.Image(grid, "ui_panel", Color.white);
        inventory.inventoryBaseRect = grid;
        var slots = new ItemSlot[Inventory.Cells];
        for (int i = 0; i < slots.Length; i++)
        {
            var view = SlotViewKit.Slot<InventorySlots>($"Slot{i}", grid, CellPosition(i % 5, i / 5), Cell);
            view.slotNum = i;
            slots[i] = view;
        }
        inventory._inventorySlots = slots;
        SlotViewKit.TitleTab(grid, BagTitle);
        StorageHelpersView.BagSort(inventory, grid);

        var column = HudKit.Element("EquipmentBase", root, Right, TopRight, new Vector2(-RightMargin, 527f), new Vector2(EquipmentWidth, Cell + 2 * 47f));
        HudKit.Image(column, "ui_panel", Color.white);
        inventory.equipmentBaseRect = column;
        var first = SlotViewKit.Slot<EquipmentSlot>("EquipmentSlot1", column, new Vector2(EquipmentWidth / 2, -47f - Cell / 2), Cell);
        first.slotNum = 1;
        var second = SlotViewKit.Slot<EquipmentSlot>("EquipmentSlot2", column, new Vector2(EquipmentWidth / 2, -47f - Cell * 1.5f - Gap), Cell);
        second.slotNum = 2;
        second.gameObject.SetActive(false);
        inventory._equipmentSlots = new ItemSlot[] { first, second };
        SlotViewKit.TitleTab(column, EquipmentTitle, -18f);
        inventory.equipmentSlot2 = second.gameObject;

        // Over the bag button, below the column at its largest.
        var bin = HudKit.Element("Dustbin", root, Right, Centre, new Vector2(-190f, 0f), new Vector2(110f, 110f));
        inventory._dustbinImage = HudKit.Image(bin, "ui_dustbin", Color.white, raycast: true);
        inventory._dustbinAnim = new[] { Sprite("ui_dustbin"), Sprite("ui_dustbin") };
        bin.gameObject.AddComponent(new OpenDustbin { inventory = inventory });

        root.gameObject.AddComponent(new BagFitsScreen { grid = grid, column = column, dustbin = bin });
        BagPopUps.Build(inventory, root);
        BagCursorView.Build(inventory, root);
        root.gameObject.SetActive(false);
        return inventory;
    }

    /// <summary>The grid's background for a number of rows: 860 units tall for 4 rows, 1055 for 5.</summary>
    public static Vector2 GridSize(int rows) => new(1025f, rows * Cell + (rows - 1) * Gap + 2 * PadY);

    static Vector2 CellPosition(int column, int row)
        => new(PadX + Cell / 2 + column * (Cell + Gap), -(PadY + Cell / 2 + row * (Cell + Gap)));

    static Sprite Sprite(string name) => HudKit.Atlas != null && HudKit.Atlas.TryGetSprite(name, out var s) ? s : null;
}
