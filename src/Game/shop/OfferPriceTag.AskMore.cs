using Shellbrook.Engine;

namespace Shellbrook.Game;

// Asking for more, once an offer: its key (U) or the pad's up or the tag's button. The customer raises its offer or walks off.
public partial class OfferPriceTag
{
    /// <summary>The Ask more button, shown while the tag is open and the customer has not been asked.</summary>
    public GameObject askMore;

    /// <summary>Whether this offer may still be asked up: not during the tutorial, once only.</summary>
    static bool CanAsk(Shoppers c) => c != null && c.askedFrom == 0 && IGuide.Running == null;

    static bool AskMorePressed(InputState input) => input.KeyPressed(GameAction.AskMore) || input.PadPressed(GameAction.Up);

    public void AskMore()
    {
        var gm = Manager;
        var c = Customer;
        if (gm == null || !Open || !CanAsk(c) || c.offerPriceTag != gameObject) return;
        int value = (ItemSlot.ItemOf(c.OfferedItem)?.cost ?? 0) * c.OfferedQty;
        var random = runtime.random;
        int raised = Bargaining.Current.Ask(c.tempPrice, value, c.Patience, random.Range(0f, 1f), random.Range(0f, 1f));
        if (raised == 0)
        {
            WalkOff(gm, c);
            return;
        }
        c.askedFrom = c.tempPrice;
        c.tempPrice = raised;
        if (price != null) price.text = raised.ToString();
        CustomerSpeech.Show(gameObject.transform as RectTransform, string.Format(Bargaining.Raised.Get(), raised));
        gm.audioSource?.Play("Coin");
    }

    // The customer goes for the door; the stack stays on the table.
    void WalkOff(GameManager gm, Shoppers c)
    {
        gm.windows.Close(gameObject);
        offer?.anim?.SetTrigger(AnimatorParams.Close);
        c.askedFrom = c.tempPrice;
        c.offerPriceTag = null;
        gm.messages.Raise(new OfferRefused(c.OfferedItem, c.OfferedQty, c.tempPrice, c.gameObject, lapsed: false, walkedOff: true));
        gm.audioSource?.PlayAt(RefuseSound, c.transform.position);
        c.ZaoFromSlot();
        c.state = Shoppers.State.Exiting;
        SaveManager.SaveGame();
    }

    void ShowAskMore(bool open)
    {
        bool show = open && CanAsk(Customer);
        if (askMore != null && askMore.activeSelf != show) askMore.SetActive(show);
    }
}
