/*
 * Opens the end-of-day report on a list of sales, closes it, and opens it again on an empty list
 * to show that no rows carry over.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class EndDayReportTests
{
    /// <summary>
    /// Skips children that are inactive or already destroyed, so only rows the player would see are
    /// compared.
    /// </summary>
    static string[] Rows(EndDayReport report)
        => report.list.transform.Children.Select(t => t.gameObject).Where(g => g.activeSelf && !g.GetComponent<ItemSoldRow>().IsDestroyed)
            .Select(g => { var r = g.GetComponent<ItemSoldRow>(); return $"{r.Name.text}|{r.Quantity.text}|{r.Price.text}"; }).ToArray();

    [Fact]
    public void The_report_lists_each_sale_and_the_takings_and_closing_lifts_the_freeze_and_clears_the_rows()
    {
        using var rig = new ActionsRig();
        var report = rig.gm._endDayReport;
        report.itemSold = new() { new("Sea Glass", 2, 120), new("Flint", 1, 45), new("Moonstone", 1, 300) };
        report.gameObject.SetActive(true);

        Assert.True(rig.gm.UIopened);
        Assert.Equal(new[] { "Sea Glass|2|120", "Flint|1|45", "Moonstone|1|300" }, Rows(report));
        // The prices are added as they stand and not multiplied by quantity: 120 + 45 + 300 = 465.
        Assert.Equal("465", report.totalPriceText.text);

        report.Close();
        Assert.True(rig.RunUntil(() => !report.gameObject.activeSelf, 60));
        Assert.False(rig.gm.UIopened);

        // The next day without sales: an empty list, nothing left over from yesterday.
        rig.run.Frames(1);
        // The sales are set before the report is activated, because activation is what builds the
        // rows and the total.
        report.itemSold = new();
        report.gameObject.SetActive(true);
        Assert.Empty(Rows(report));
        Assert.Equal("0", report.totalPriceText.text);
    }
}
