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
    Shoppers Customer => customer;

    /// <summary>Accept: one <see cref="ItemSold"/> that the report, statistics, coins, money, ledger and table each take in.</summary>
    public void SellItem()
    {
        var gm = Manager;
        var c = Customer;
        if (gm == null || c == null) return;
        IGuide.Running?.OfferAnswered();
        gm.windows.Close(gameObject);
        offer?.anim?.SetTrigger(AnimatorParams.Close);
        var s = c.Table;
        if (s == null)
        {
            c.offerPriceTag = null;
            return;
        }
        int i = s._slotItem._itemNum, q = s._slotItem._quantity;
        var record = SaveManager.data;
        // The shop's handler bursts the coins from this tag, so the customer lets go of it afterwards.
        if (ItemSlot.ItemOf(i) is { } item && q > 0)
            gm.messages.Raise(new ItemSold(i, item.name, q, c.tempPrice, s.gameObject, c.gameObject, record.inGameDays, record.inGameHrs * 60 + record.inGameMins));
        else ShopSale.Leave(c, s);
        c.offerPriceTag = null;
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
        IGuide.Running?.OfferAnswered();
        if (c == null) return;
        c.offerPriceTag = null;
        gm?.messages.Raise(new OfferRefused(c.OfferedItem, c.OfferedQty, c.tempPrice, c.gameObject, lapsed: false));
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
