using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The tag over a customer holding an offer out: the item's icon and one price for the whole stack.
/// Opened, it shows Accept and Reject, which Enter (gamepad A) and Cancel answer as well as clicks,
/// and Ask more (U, gamepad d-pad up) once an offer.
/// </summary>
public partial class OfferPriceTag : Component
{
    public Image itemImage;
    public Text price;
    /// <summary>The flying coin.</summary>
    public GameObject Shelly;
    public PriceOffer offer;
    /// <summary>The customer holding the tag out; it knows the table of the offer.</summary>
    [NonSerialized] public Shoppers customer;
    /// <summary>Accept and Reject, shown while the tag is open.</summary>
    public GameObject answers;

    public void Show(int itemNum, int offered)
    {
        var item = ItemSlot.ItemOf(itemNum);
        if (itemImage != null)
        {
            itemImage.sprite = item?.Icon;
            itemImage.enabled = item?.Icon != null;
        }
        if (price != null) price.text = offered.ToString();
    }

    public void OpenUp() => offer?.anim?.SetTrigger(AnimatorParams.OpenUp);

    bool Open => offer != null && offer.IsOpen;

    /// <summary>Whether a tag is open, or opening, anywhere in the game.</summary>
    public static bool AnyOpen(Runtime runtime)
    {
        foreach (var tag in runtime.FindObjectsOfType<OfferPriceTag>(includeInactive: false))
            if (tag.offer?.anim is { } a && (a.IsInState(PriceOffer.Opened) || a.GetBool(AnimatorParams.OpenUp))) return true;
        return false;
    }

    protected override void Update()
    {
        bool open = Open;
        if (answers != null && answers.activeSelf != open) answers.SetActive(open);
        ShowAskMore(open);
        if (!open || InputCover.Covered) return;
        var input = runtime.input;
        if (input.Pressed(GameAction.Confirm)) SellItem();
        else if (AskMorePressed(input)) AskMore();
    }
}
