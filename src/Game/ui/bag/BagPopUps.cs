/*
 * Builds the windows that lie over the bag as children of the bag panel, and hands the Inventory
 * the objects, images and labels it needs to work them. Build runs once for a panel and calls one
 * method per window; the quantity selector and the confirmation share Window for their shade and
 * box. Buttons are bound straight to Inventory methods, so the state stays there and none is kept
 * here. The pop-up, the two boxed windows and the drag icon start inactive, and BagCursor reads
 * the active state of the roots stored here to know when to hide its ring.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The bag panel's small windows: the move pop-up, the quantity selector, the discard confirmation, the tooltip and the dragged icon.</summary>
static class BagPopUps
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    // Shown for a full bag and for a full box alike, so it names neither.
    public static StringT NoRoom => UiTexts.Get("BagPopUps.NoRoom");
    public static StringT NoFreeEquipmentSlot => UiTexts.Get("BagPopUps.NoFreeEquipmentSlot");
    public static StringT ThrowAway => UiTexts.Get("BagPopUps.ThrowAway");
    public static StringT Yes => UiTexts.Get("BagPopUps.Yes");
    public static StringT No => UiTexts.Get("BagPopUps.No");
    public static StringT HowMany => UiTexts.Get("BagPopUps.HowMany");

    public static void Build(Inventory inventory, RectTransform panel)
    {
        MovePopUp(inventory, panel);
        QuantitySelector(inventory, panel);
        Confirmation(inventory, panel);
        Tooltip(inventory, panel);
        var drag = HudKit.Element("DragIcon", panel, Centre, Centre, Vector2.Zero, new Vector2(130f, 130f));
        // Inventory receives the image, while the object that carries it is switched off below, so
        // showing the icon means activating its game object. Alpha 0.8 lets the slots under it
        // show through.
        inventory._dragIcon = HudKit.Image(drag, null, new Color(1f, 1f, 1f, 0.8f));
        inventory._dragIcon.preserveAspect = true;
        drag.gameObject.SetActive(false);
    }

    // MovePopUp > Holder: the holder closes it on the next touch; its animator keeps "NoSlot".
    static void MovePopUp(Inventory inventory, RectTransform panel)
    {
        var root = HudKit.Element("MovePopUp", panel, Vector2.Zero, Centre, Vector2.Zero, new Vector2(270f, 110f));
        var holder = HudKit.Stretched("Holder", root);
        HudKit.Image(holder, "ui_panel_dark", Color.white);
        var group = holder.gameObject.AddComponent<CanvasGroup>();
        // This one animator is shared by WindowMotion, NoSlotLook and Holder. NoSlotLook reads the
        // "NoSlot" flag from it every frame, so a separate animator for any of them would part the
        // look from the state.
        var anim = holder.gameObject.AddComponent(new Animator { controller = WindowAnimations.Window("SetInActive", "NoSlot") });
        holder.gameObject.AddComponent(new WindowMotion { anim = anim, group = group, keepTaps = true });

        // The holder closes the pop-up as a touch begins, so its button acts on the press, not the release.
        var buttonRt = HudKit.Element("Move", holder, Centre, Centre, Vector2.Zero, new Vector2(190f, 90f));
        HudKit.Image(buttonRt, "ui_button_green", Color.white, raycast: true);
        buttonRt.gameObject.AddComponent<PressAction>().onPress.AddListener(inventory.SlotSelected);
        inventory._movePopUpIcon = HudKit.Image(HudKit.Element("Icon", buttonRt, Centre, Centre, Vector2.Zero, new Vector2(64f, 64f)), null, Color.white);
        inventory._movePopUpIcon.preserveAspect = true;

        // Stretched over the holder and inset by 32 units at each side and 15 at top and bottom:
        // in the 270 by 110 pop-up the text gets 206 by 80.
        var messageRt = HudKit.Element("Message", holder, Vector2.Zero, Vector2.One, Centre, Vector2.Zero, new Vector2(-64f, -30f));
        var message = HudKit.Label(messageRt, NoRoom.Get(), 24f, HudKit.Cream);
        // Matches the look for "NoSlot" unset: the button shows and the message waits until
        // NoSlotLook swaps them.
        messageRt.gameObject.SetActive(false);
        // Both refusals are listed, but only the first is tied to the label; the second carries
        // words and no text box.
        holder.gameObject.AddComponent(new UIText
        {
            Texts = new[]
            {
                new UIText.Text { TextBox = message, text = NoRoom },
                new UIText.Text { TextBox = null, text = NoFreeEquipmentSlot },
            },
        });
        holder.gameObject.AddComponent(new NoSlotLook { anim = anim, moveButton = buttonRt.gameObject, message = messageRt.gameObject });
        holder.gameObject.AddComponent(new Holder { anim = anim, icon = inventory._movePopUpIcon, text = message });
        // The root is stored, not the holder: BagCursor tests and clears the active state of this
        // object.
        inventory.MovePopUp = root.gameObject;
        root.gameObject.SetActive(false);
    }

    static void QuantitySelector(Inventory inventory, RectTransform panel)
    {
        var (root, box) = Window("QuantitySelector", panel, new Vector2(620f, 460f));
        SlotViewKit.Caption(HudKit.Element("Title", box, new Vector2(0.5f, 1f), Centre, new Vector2(0f, -55f), new Vector2(560f, 70f)), HowMany, 40f, HudKit.Ink);
        inventory._quantityImage = HudKit.Image(HudKit.Element("Icon", box, Centre, Centre, new Vector2(0f, 70f), new Vector2(120f, 120f)), null, Color.white);
        inventory._quantityImage.preserveAspect = true;
        inventory._quantityText = HudKit.Label(HudKit.Element("Amount", box, Centre, Centre, new Vector2(0f, -45f), new Vector2(160f, 80f)), "1", 56f, HudKit.Ink, TextAnchor.MiddleCenter, "title");
        // The amount is 160 wide and centred, so it spans -80 to 80; a 100 wide button at -170
        // ends at -120, leaving 40 units clear on either side.
        SlotViewKit.IconButton("Minus", box, Centre, new Vector2(-170f, -45f), 100f, "ui_arrow_left", inventory.MinusQty);
        SlotViewKit.IconButton("Plus", box, Centre, new Vector2(170f, -45f), 100f, "ui_arrow_right", inventory.AddQty);
        SlotViewKit.IconButton("Confirm", box, new Vector2(0.5f, 0f), new Vector2(110f, 65f), 100f, "ui_tick", inventory.MoveQuantity);
        // Only hides the window and calls nothing on the Inventory, unlike No in the confirmation.
        SlotViewKit.IconButton("Cancel", box, new Vector2(0.5f, 0f), new Vector2(-110f, 65f), 100f, "ui_cross", () => root.gameObject.SetActive(false));
        // Sits on the root, which is switched on at each opening, so its OnEnable notes that frame
        // and the key press that opened the window cannot also answer it.
        root.gameObject.AddComponent(new QuantityKeys { inventory = inventory });
        inventory._quantitySelector = root.gameObject;
    }

    static void Confirmation(Inventory inventory, RectTransform panel)
    {
        var (root, box) = Window("ConfirmationPopUp", panel, new Vector2(720f, 380f));
        SlotViewKit.Caption(HudKit.Element("Message", box, Centre, Centre, new Vector2(0f, 60f), new Vector2(640f, 150f)), ThrowAway, 44f, HudKit.Ink);
        var yes = AnswerButton("Yes", box, new Vector2(-150f, -110f), Yes, inventory.Dispose);
        var no = AnswerButton("No", box, new Vector2(150f, -110f), No, inventory.SettingBackOriginal);
        // The keys get the buttons themselves, not the Inventory, so what each answer does is set
        // in one place, above.
        root.gameObject.AddComponent(new AnswerKeys { yes = yes, no = no });
        inventory._confirmationPopUp = root.gameObject;
    }

    static void Tooltip(Inventory inventory, RectTransform panel)
    {
        var card = LookupCardView.Build(panel, "Tooltip");
        inventory._tooltip = card.gameObject;
        inventory._tooltipText = card.title;
        inventory._tooltipBody = card.body;
    }

    // A full-panel shade that catches taps, with a skinned box in the middle; made hidden.
    static (RectTransform root, RectTransform box) Window(string name, RectTransform panel, Vector2 size)
    {
        var root = HudKit.Stretched(name, panel);
        HudKit.Image(root, null, new Color(0.05f, 0.04f, 0.08f, 0.35f), raycast: true);
        var box = HudKit.Element("Panel", root, Centre, Centre, Vector2.Zero, size);
        HudKit.Image(box, "ui_panel", Color.white, raycast: true);
        // Callers add their controls to the box while it is hidden and must keep the root, since
        // activating the box alone would show nothing.
        root.gameObject.SetActive(false);
        return (root, box);
    }

    static Button AnswerButton(string name, RectTransform box, Vector2 position, StringT caption, Action click)
    {
        var rt = HudKit.Element(name, box, Centre, Centre, position, new Vector2(240f, 100f));
        var button = HudKit.Button(rt, null, 0f, click);
        SlotViewKit.Caption(HudKit.Stretched("Caption", rt), caption, 40f, HudKit.Ink);
        return button;
    }
}
