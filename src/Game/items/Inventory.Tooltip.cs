using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

// The tooltip over the slot under the mouse (or the bag cursor): the item's name and its lookup
// card; the dustbin's hint uses the name line alone.
public partial class Inventory
{
    /// <summary>The hover tooltip (a <see cref="LookupCard"/>): the item's name, and under it the item's lookup.</summary>
    public GameObject _tooltip;
    public Text _tooltipText;
    public Text _tooltipBody;

    LookupCard Card => _tooltip?.GetComponent<LookupCard>();

    /// <summary>The item the tooltip explains now; 0 when it is hidden or explains the dustbin.</summary>
    public int TooltipItem => Card?.Item ?? 0;

    public void ShowTooltip(ItemSlot view)
    {
        if (view == null || view.slot.IsEmpty) { HideTooltip(null); return; }
        ShowItemTip(view.slot.itemNum, view.transform.position, view);
    }

    /// <summary>The item's name and lookup card over a point, for whichever view shows the item.</summary>
    public void ShowItemTip(int itemNum, Vector2 over, object owner)
    {
        if (MovePopUp != null && MovePopUp.activeSelf) { HideTooltip(null); return; }
        Card?.ShowItem(itemNum, over, owner);
    }

    public static StringT DustbinHint => UiTexts.Get("Inventory.DustbinHint");

    /// <summary>The dustbin's own words, over the bin, for a hover or a click.</summary>
    public void ShowDustbinHint()
    {
        if (_dustbinImage == null || (MovePopUp != null && MovePopUp.activeSelf)) return;
        Card?.ShowWords(DustbinHint.Get(), _dustbinImage.transform.position);
    }

    /// <summary>Hides the tooltip when it belongs to this view (any view for null).</summary>
    public void HideTooltip(object view) => Card?.Hide(view);
}
