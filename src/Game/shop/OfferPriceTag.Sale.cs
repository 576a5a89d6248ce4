using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

// Accepting sells the table's stack to the customer; rejecting sends the customer on its way.
public partial class OfferPriceTag
{
    public const int MaxCoins = 20;
    /// <summary>How far, in world units, coins scatter around the tag.</summary>
    public const float CoinScatter = 2f;
    public const string SaleSound = "Sale", RefuseSound = "Refuse";

    static GameManager Manager => GameManager.instance;
    static Shoppers Customer => Manager?.playerController?.collided?.GetComponent<Shoppers>();

    /// <summary>Accept.</summary>
    public void SellItem()
    {
        var gm = Manager;
        var c = Customer;
        if (gm == null || c == null) return;
        Tutorial.Running?.OfferAnswered();
        gm.windows.Close(gameObject);
        offer?.anim?.SetTrigger(AnimatorParams.Close);
        c.offerPriceTag = null;
        var s = c._collided != null ? c._collided.GetComponent<CustomerSlot>()?.slot : null;
        if (s == null) return;
        int i = s._slotItem._itemNum, q = s._slotItem._quantity, p = c.tempPrice;
        var item = ItemSlot.ItemOf(i);
        if (item != null && q > 0)
        {
            gm._endDayReport?.itemSold.Add(new EndDayReport.ItemSold(item.name?.Get() ?? "", q, p));
            if (item.highestPriceSold < p / q) item.highestPriceSold = p / q;
            item.totalSold++;
            ShellyFly(p);
            gm.AddShelly(p);
            LedgerEntry.Accepted(c, i, q, p);
            gm.audioSource?.PlayAt(SaleSound, c.transform.position);
        }
        c.ZaoFromSlot();
        c.state = Shoppers.State.Exiting;
        s._slotItem = new Slot.SlotItem(0, 0, s.name, SaveManager.data.inGameDays, s._slotItem._price);
        s.SaveSlot();
        s.DisplayItem();
        // Money just changed hands: a kill now must not take the sale back.
        SaveManager.SaveGame();
    }

    /// <summary>Reject: the stack stays, the customer walks on and may come back.</summary>
    public void Rejected()
    {
        var gm = Manager;
        var c = Customer;
        gm?.windows.Close(gameObject);
        offer?.anim?.SetTrigger(AnimatorParams.Close);
        Tutorial.Running?.OfferAnswered();
        if (c == null) return;
        c.offerPriceTag = null;
        LedgerEntry.Rejected(c);
        gm?.audioSource?.PlayAt(RefuseSound, c.transform.position);
        c.ZaoFromSlot();
    }

    /// <summary>How many coins a burst for this amount makes.</summary>
    public static int CoinCount(int amount) => amount <= 0 ? 0 : Math.Min(amount, MaxCoins);

    /// <summary>Coins scattered around the tag, each flying to the money display by itself.</summary>
    public void ShellyFly(int amount)
    {
        int n = Flashes.Coins(CoinCount(amount));
        var canvas = Manager?.canvas;
        if (n == 0 || Shelly == null || canvas == null) return;
        var random = runtime.random;
        for (int k = 0; k < n; k++)
        {
            var at = transform.position + new Vector2(random.Range(-CoinScatter, CoinScatter), random.Range(-CoinScatter, CoinScatter)) * Inventory.WorldUnit;
            var coin = Instantiate(Shelly, canvas.transform);
            coin.transform.position = at;
            coin.transform.SetAsLastSibling();
            coin.SetActive(true);
        }
        Manager.audioSource?.Play("Coin");
    }
}
