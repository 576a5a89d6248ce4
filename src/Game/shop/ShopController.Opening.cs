using Shellbrook.Engine;

namespace Shellbrook.Game;

// Opening and closing the shop for the day.
public partial class ShopController : IShopOpening
{
    static GameManager Manager => GameManager.instance;

    /// <summary>True when <paramref name="hour"/> lies in the opening hours: from the opening hour up to, not including, the closing hour.</summary>
    public bool InOpeningHours(int hour) => openingHour <= hour && hour < Endinghour;

    /// <summary>The player asks to open, at the counter.</summary>
    public void OpenShop()
    {
        var record = SaveManager.data;
        if (record == null) return;
        if (!InOpeningHours(record.inGameHrs))
        {
            Manager?.playerController?.ShowDescription(StallControllerName?.Get() ?? "", stallCantOpen?.Get() ?? "");
            return;
        }
        if (!record.tutorialComplete)
        {
            if (IGuide.Running is { ShopMayOpen: false }) return;
            tempRate = spawnRate / 2;
            Open();
            return;
        }
        // The advert for more customers answers through OpenShopBoost or OpenShopNormal.
        var ads = Manager?.adsController;
        if (ads != null) ads.DoubleCustomer(this); // asks first; without an advert service it opens at once
        else OpenShopNormal();
    }

    /// <summary>Normal business: the advert was declined, failed, or not offered.</summary>
    public void OpenShopNormal()
    {
        tempRate = spawnRate;
        Open();
    }

    /// <summary>Twice the customers, after an advert watched to the end.</summary>
    public void OpenShopBoost()
    {
        tempRate = spawnRate / 2;
        Open();
    }

    /// <summary>Opens for business: the first check lets a customer in, the bell rings, a new list of the day's sales starts.</summary>
    public void Open()
    {
        var gm = Manager;
        if (gm == null || gm.shopOpened) return;
        spawnPercentage = 100;
        timer = 0f;
        openedDay = SaveManager.data?.inGameDays ?? -1;
        gm.shopOpened = true;
        if (gm.shopIcon != null)
        {
            gm.shopIcon.SetActive(true);
            gm.shopIcon.GetComponent<Animator>()?.SetBool(ShopIconView.Opened, true);
        }
        RingBell();
        if (gm._endDayReport != null) gm._endDayReport.itemSold = new List<EndDayReport.ItemSold>();
        PriceLedger.Current?.BeginDay(openedDay);
    }

    /// <summary>The player closes at the counter, or the hours are over: every customer heads out and the day's report shows.</summary>
    public void CloseShop()
    {
        var gm = Manager;
        if (gm == null || !gm.shopOpened) return;
        if (IGuide.Running is { ShopMayClose: false }) return;
        gm.shopOpened = false;
        RingBell();
        foreach (var go in shoppers)
        {
            if (go == null || !go.activeSelf) continue;
            var c = go.GetComponent<Shoppers>();
            if (c == null) continue;
            switch (c.state)
            {
                case Shoppers.State.Idle:
                    c.GetExit();
                    break;
                case Shoppers.State.OfferingPrice:
                    c.ZaoFromSlot();
                    c.CloseOffer();
                    break;
            }
            c.state = Shoppers.State.Exiting;
        }
        gm.shopIcon?.GetComponent<Animator>()?.SetBool(ShopIconView.Opened, false);
        ShowReport(gm);
    }

    void ShowReport(GameManager gm)
    {
        var report = gm._endDayReport;
        if (report == null) return;
        report.gameObject.SetActive(true);
        report.transform.SetAsLastSibling();
        var store = SaveManager.store;
        if (store != null)
        {
            store.SetInt(EndDayReport.LastSalesKey, report.itemSold?.Count ?? 0);
            store.SetInt(EndDayReport.LastTakingsKey, report.TotalPrice);
        }
        SaveManager.SaveGame();
        if (report.TotalPrice > 0) report.totalPriceText?.GetComponent<SpawnShelly>()?.Spawn();
    }

    void RingBell()
    {
        anim?.SetTrigger(Rings);
        Manager?.audioSource?.PlayAt(BellSound, (anim != null ? anim.transform : transform).position);
    }
}
