using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The price a table is marked at, set from its display pop-up: the button (or P, gamepad right
/// trigger) steps through the marks, a share of the best price seen for what lies there, then back to
/// none. Kept on the table as a percentage, so it carries over to the next stack laid there.
/// </summary>
public class TableMark : Component
{
    public SlotPopup popup;
    public GameObject button;
    public Text caption;

    Slot Table => popup != null && popup.view != null && popup.view._shopDisplay is { } d && d.GetComponent<Slot>() is { IsStall: false } s ? s : null;

    /// <summary>The next mark for the open table.</summary>
    public void Step()
    {
        var table = Table;
        if (table == null) return;
        table._slotItem._price = Bargaining.Current.NextMark(table._slotItem._price);
        table.SaveSlot();
        Show(table);
    }

    void Show(Slot table)
    {
        if (caption == null) return;
        int unit = Bargaining.MarkedUnitPrice(table._slotItem._itemNum, table._slotItem._price);
        caption.text = table._slotItem._price <= 0 ? Bargaining.MarkPrice.Get()
            : string.Format(Bargaining.Marked.Get(), table._slotItem._itemNum != 0 ? $"{table._slotItem._price}% ({unit})" : $"{table._slotItem._price}%");
    }

    protected override void Update()
    {
        var table = popup != null && popup.gameObject.activeInHierarchy ? Table : null;
        if (button != null && button.activeSelf != (table != null)) button.SetActive(table != null);
        if (table == null) return;
        Show(table);
        if (!InputCover.Covered && MarkPressed(runtime.input)) Step();
    }

    // Every pad button has its action; answering offers waits while the bag is open, so its trigger
    // is free here (see ActionNames).
    static bool MarkPressed(InputState input) => input.KeyPressed(GameAction.MarkPrice) || input.PadPressed(GameAction.AnswerOffer);
}
