using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>A click on a waiting offer tag opens it, as walking up and pressing the interact key would.</summary>
public class OfferTagClick : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData e)
    {
        var gm = GameManager.instance;
        if (gm == null || gm.UIopened || InputCover.CoveredOrTip) return;
        var owner = gm.offerTags?.OwnerOf(gameObject);
        if (owner != null) Offers.Open(gm.playerController, owner.gameObject);
    }
}
