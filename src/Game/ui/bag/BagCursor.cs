using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The bag by keyboard and gamepad: Q (gamepad X) raises a ring over the bag's slots, which the
/// arrows (d-pad) move over the bag, the equipment, an open box, the display slot, the book's page
/// and the helpers' buttons. The item under the ring shows its lookup card; Enter (A) works the
/// ring's slot as a tap does, then presses the move pop-up's button, or presses the ring's button
/// (at a table or stall as well: the display pop-up keeps Enter only while the ring is down).
/// Q (X) again lowers it; closing the bag does too.
/// </summary>
public class BagCursor : Component
{
    public Inventory bag;
    public RectTransform ring;
    /// <summary>The ring stands this far outside what it marks.</summary>
    public float margin = 8f;

    [NonSerialized] public bool active;
    [NonSerialized] Component focused;
    [NonSerialized] int pressedFrame = -1;
    // A pop-up over the bag hid the ring (and the card); they come back when it goes.
    [NonSerialized] bool held;

    /// <summary>True while the ring is up: the book's own arrow keys wait.</summary>
    public static bool On => GameManager.instance?.inventory?.GetComponent<BagCursor>() is { active: true };

    public Component Focused => active ? focused : null;

    static GameManager Manager => GameManager.instance;

    protected override void Update()
    {
        if (bag == null || !bag.Shown || InputCover.Covered)
        {
            if (active) Leave();
            return;
        }
        var input = runtime.input;
        if (bag.MovePopUp != null && bag.MovePopUp.activeSelf)
        {
            Hold();
            // The pop-up the ring's press opened takes the next Enter, at a table or stall too.
            if (active && runtime.time.frameCount > pressedFrame && Confirm(input))
            {
                bag.MovePopUp.SetActive(false);
                bag.SlotSelected();
            }
            return;
        }
        if ((bag._quantitySelector != null && bag._quantitySelector.activeSelf) || (bag._confirmationPopUp != null && bag._confirmationPopUp.activeSelf)
            || (bag._ShoppingCart != null && bag._ShoppingCart.activeSelf))
        {
            Hold();
            return;
        }
        if (held)
        {
            held = false;
            if (active) Focus(focused);
        }
        if (input.KeyPressed(GameAction.BagCursor) || input.PadPressed(GameAction.NextTab))
        {
            if (active) Leave();
            else Enter();
            return;
        }
        if (!active) return;
        var direction = Direction(input);
        if (direction != Vector2.Zero) Focus(Nearest(Targets(), focused, direction) ?? focused);
        // While the ring is up Enter works what it marks, at a table or stall too (the display pop-up waits).
        else if (Confirm(input) && runtime.time.frameCount > pressedFrame) Press();
        if (focused == null || !focused.gameObject.activeInHierarchy) Focus(FirstTarget());
        else Place();
    }

    void Hold()
    {
        held = true;
        Ring(false);
    }

    public void Enter()
    {
        active = true;
        Focus(FirstTarget());
    }

    public void Leave()
    {
        active = false;
        if (focused != null) bag?.HideTooltip(focused);
        focused = null;
        Ring(false);
    }

    static bool Confirm(InputState input) => input.Pressed(GameAction.Confirm) || input.KeyPressed(GameAction.InteractNext);

    static Vector2 Direction(InputState input)
    {
        if (input.Pressed(GameAction.Left) || input.KeyPressed(GameAction.WalkLeft)) return -Vector2.UnitX;
        if (input.Pressed(GameAction.Right) || input.KeyPressed(GameAction.WalkRight)) return Vector2.UnitX;
        if (input.Pressed(GameAction.Up) || input.KeyPressed(GameAction.WalkUp)) return Vector2.UnitY;
        if (input.Pressed(GameAction.Down) || input.KeyPressed(GameAction.WalkDown)) return -Vector2.UnitY;
        return Vector2.Zero;
    }

    static bool DisplayShown => Manager?._slotPopup != null && Manager._slotPopup.activeInHierarchy;

    Component FirstTarget()
    {
        foreach (var view in bag._inventorySlots)
            if (view != null && view.gameObject.activeInHierarchy) return view;
        var all = Targets();
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>Everything the ring can stand on now, as shown.</summary>
    public List<Component> Targets()
    {
        var list = new List<Component>();
        void Add(Component c)
        {
            if (c != null && c.gameObject.activeInHierarchy) list.Add(c);
        }
        foreach (var v in bag._inventorySlots) Add(v);
        foreach (var v in bag._equipmentSlots) Add(v);
        if (Manager?._storageBox is { } box && box.gameObject.activeInHierarchy)
        {
            foreach (var v in box._storageSlots) Add(v);
            foreach (var b in box.GetComponentsInChildren<Button>()) Add(b);
        }
        if (DisplayShown) Add(Manager.shopSlotView);
        foreach (var b in bag.GetComponentsInChildren<Button>()) Add(b);
        if (Manager?._inventoryController?._dataBook is { } book && book.activeInHierarchy)
            Add(book.GetComponentInChildren<BookLookup>());
        return list;
    }

    /// <summary>The nearest target whose centre lies in the direction, favouring those straight ahead.</summary>
    public static Component Nearest(List<Component> targets, Component from, Vector2 direction)
    {
        if (from == null) return targets.Count > 0 ? targets[0] : null;
        var at = Centre(from);
        Component best = null;
        float bestScore = float.MaxValue;
        foreach (var t in targets)
        {
            if (t == from) continue;
            var d = Centre(t) - at;
            float ahead = Vector2.Dot(d, direction);
            if (ahead <= 1f) continue;
            float aside = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = ahead + 2f * aside;
            if (score < bestScore) (best, bestScore) = (t, score);
        }
        return best;
    }

    static Vector2 Centre(Component c) => ((RectTransform)c.transform).worldRect.center;

    void Focus(Component target)
    {
        if (target != focused && focused != null) bag.HideTooltip(focused);
        focused = target;
        if (focused == null)
        {
            Ring(false);
            return;
        }
        Place();
        // Over the rest of the bag, with the card (shown next) over the ring.
        ring?.SetAsLastSibling();
        if (focused is ItemSlot view) bag.ShowTooltip(view);
        else if (focused is BookLookup page) page.Show();
    }

    void Place()
    {
        if (ring == null || focused == null) return;
        var r = ((RectTransform)focused.transform).worldRect;
        ring.position = r.center;
        ring.sizeDelta = r.size + new Vector2(2 * margin, 2 * margin);
        Ring(true);
    }

    void Ring(bool on)
    {
        if (ring == null) return;
        if (ring.gameObject.activeSelf != on) ring.gameObject.SetActive(on);
    }

    void Press()
    {
        pressedFrame = runtime.time.frameCount;
        switch (focused)
        {
            case Button b:
                b.onClick.Invoke(b.gameObject);
                break;
            case IPointerDownHandler slot:
                slot.OnPointerDown(null);
                break;
        }
    }
}
