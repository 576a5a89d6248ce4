using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Opening a customer's offer, however the player asked: the interact key in reach, the answer key, a click.</summary>
public static class Offers
{
    /// <summary>The customer, when it holds an offer out now.</summary>
    public static Shoppers Offering(GameObject target)
    {
        var c = target != null ? target.GetComponent<Shoppers>() : null;
        return c != null && c.state == Shoppers.State.OfferingPrice && c.offerPriceTag != null ? c : null;
    }

    /// <summary>Opens the customer's tag and holds the world still; false when it holds no offer.</summary>
    public static bool Open(PlayerController player, GameObject customer)
    {
        var c = Offering(customer);
        var tag = c != null ? c.offerPriceTag.GetComponent<OfferPriceTag>() : null;
        if (player == null || tag == null) return false;
        return player.OpenWindow(customer, _ =>
        {
            tag.OpenUp();
            GameManager.instance?.windows.Open(tag.gameObject, tag.Rejected);
            CustomerSpeech.Say(c);
            return true;
        });
    }
}
