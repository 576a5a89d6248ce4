using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The ledger on the real shop floor: offers answered there, kept over a restart, and the report's last seven days.</summary>
public class LedgerShopScenario
{
    const string Table = "DisplayTable_1";

    // A customer after sea glass stands at the first table and makes its offer; the tag is opened as the player does.
    static Shoppers OpenOffer(ShopRig rig, int quantity, int customer = 0)
    {
        rig.Lay(Table, 53, quantity);
        var c = rig.AtSpot(customer, "Spot_1");
        c.type = rig.Item(53)._type;
        c.targetItem = 53;
        Assert.True(rig.RunUntil(() => c.state == Shoppers.State.OfferingPrice), $"no offer: {c.state}");
        Assert.True(rig.Interact(c.gameObject));
        rig.run.Frames(2);
        return c;
    }

    static void Answer(ShopRig rig, Key key) => rig.run.Frames(1, new InputSnapshot().WithKeys(key));

    [Fact]
    public void Offers_answered_on_the_floor_are_in_the_ledger_and_it_survives_a_restart()
    {
        using var rig = new ShopRig();
        rig.record.inGameHrs = 10;
        rig.record.inGameMins = 15;
        rig.Counter.OpenShopNormal();
        int day = rig.record.inGameDays;

        var first = OpenOffer(rig, 3, customer: 1);
        int turnedDown = first.tempPrice;
        Answer(rig, Key.Escape);
        // Another customer takes the stack this time.
        first.gameObject.SetActive(false);
        var second = OpenOffer(rig, 3, customer: 2);
        int paid = second.tempPrice;
        Answer(rig, Key.Enter);

        var offers = PriceLedger.Current.Day(day).offers;
        Assert.Equal(2, offers.Count);
        Assert.Equal((53, 3, turnedDown, "customer_01", false), (offers[0].item, offers[0].quantity, offers[0].price, offers[0].customer, offers[0].accepted));
        Assert.Equal((53, 3, paid, "customer_02", true), (offers[1].item, offers[1].quantity, offers[1].price, offers[1].customer, offers[1].accepted));
        Assert.InRange(offers[0].minute, 10 * 60 + 15, 11 * 60);
        Assert.Equal(paid, PriceLedger.Current.IncomeOf(day));
        Assert.Equal(paid / 3, PriceLedger.Current.BestUnitPrice(53));

        // Quitting is a save point: the file holds it and the next start reads it back.
        rig.run.Quit();
        Assert.True(File.Exists(Path.Combine(rig.run.dataDir, LedgerFile.FileName)));
        rig.run.Boot();
        rig.run.Settle();
        var back = PriceLedger.Current.Day(day).offers;
        Assert.Equal(2, back.Count);
        Assert.Equal(paid / 3, PriceLedger.Current.BestUnitPrice(53));
        Assert.Equal(paid / 3, PriceLedger.Current.LastUnitPrice(53));
        Assert.Null(SaveManager.loadNotice);
    }

    // A day whose only offer ran out unanswered: the ledger says it lapsed, not that nobody offered.
    [Fact]
    public void An_offer_left_to_run_out_is_kept_as_lapsed()
    {
        using var rig = new ShopRig();
        rig.record.inGameHrs = 10;
        rig.Counter.OpenShopNormal();
        int day = rig.record.inGameDays;
        rig.Lay(Table, 53, 3);
        var c = rig.AtSpot(0, "Spot_1");
        c.type = rig.Item(53)._type;
        c.targetItem = 53;
        Assert.True(rig.RunUntil(() => c.state == Shoppers.State.OfferingPrice), $"no offer: {c.state}");
        int price = c.tempPrice;
        Assert.True(rig.RunUntil(() => c.state != Shoppers.State.OfferingPrice, 60 * 60), "the offer never ran out");

        var offer = Assert.Single(PriceLedger.Current.Day(day).offers);
        Assert.Equal((53, 3, price, true, false), (offer.item, offer.quantity, offer.price, offer.lapsed, offer.accepted));
        Assert.Equal(0, PriceLedger.Current.IncomeOf(day));

        var window = rig.runtime.FindObjectsOfType<LedgerWindow>(includeInactive: true).Single();
        Assert.True(window.Open());
        Assert.Equal("Lapsed", window.sales[0].answer.text);
        Assert.Equal("", window.salesNote.text);

        // The file keeps it: an added field, which older copies read as turned down.
        window.Close();
        rig.run.Quit();
        Assert.Contains("\"lapsed\":true", File.ReadAllText(Path.Combine(rig.run.dataDir, LedgerFile.FileName)).Replace(" ", ""));
        rig.run.Boot();
        rig.run.Settle();
        Assert.True(Assert.Single(PriceLedger.Current.Day(day).offers).lapsed);
    }

    [Fact]
    public void The_reports_sparkline_shows_the_seven_days_ending_with_the_days_sales()
    {
        using var rig = new ShopRig();
        var ledger = PriceLedger.Current;
        rig.record.inGameDays = 9;
        rig.record.inGameHrs = 9;
        ledger.Accepted(2, 600, 53, 1, 500, "");   // before the seven days: left out
        ledger.Accepted(4, 600, 53, 1, 30, "");
        ledger.Accepted(6, 600, 53, 2, 70, "");
        ledger.Rejected(6, 610, 53, 1, 99, "");
        rig.Counter.OpenShopNormal();
        var c = OpenOffer(rig, 2);
        int paid = c.tempPrice;
        Answer(rig, Key.Enter);
        rig.Counter.CloseShop();
        rig.run.Frames(2);

        var sparkline = rig.gm._endDayReport.GetComponentInChildren<IncomeSparkline>();
        Assert.True(sparkline.gameObject.activeInHierarchy);
        Assert.Equal(new[] { 0, 30, 0, 70, 0, 0, paid }, sparkline.Values);
        // Today's is the tallest bar and the picked one; a day without sales draws none.
        Assert.Equal(paid > 70 ? 1f : paid / 70f, sparkline.bars.HeightOf(6), 3);
        Assert.Equal(0f, sparkline.bars.HeightOf(2));
    }
}
