/*
 * Looks up the words of the ledger and sparkline by key and turns ledger numbers into display
 * strings. Each property asks UiTexts again on every read, so no text is cached here.
 * LedgerWindowView hands the fixed captions over as StringT when it builds the window, while
 * LedgerWindow runs the lines that carry numbers through Format at each redraw.
 */
namespace Shellbrook.Game;

/// <summary>The words of the price ledger and of the report's sparkline.</summary>
public static class LedgerTexts
{
    public static StringT Title => UiTexts.Get("LedgerTexts.Title");
    public static StringT Button => UiTexts.Get("LedgerTexts.Button");
    public static StringT DailyIncome => UiTexts.Get("LedgerTexts.DailyIncome");
    public static StringT Day => UiTexts.Get("LedgerTexts.Day");
    /// <summary>
    /// Its placeholders are the day, then that day's income.
    /// </summary>
    public static StringT DayIncome => UiTexts.Get("LedgerTexts.DayIncome");
    public static StringT Sold => UiTexts.Get("LedgerTexts.Sold");
    public static StringT TurnedDown => UiTexts.Get("LedgerTexts.TurnedDown");
    public static StringT Lapsed => UiTexts.Get("LedgerTexts.Lapsed");
    public static StringT Closed => UiTexts.Get("LedgerTexts.Closed");
    public static StringT NoOffers => UiTexts.Get("LedgerTexts.NoOffers");
    /// <summary>
    /// For a day whose offers were folded into totals; its placeholders are the rolled offers, then
    /// the rolled sales.
    /// </summary>
    public static StringT OnlyTotals => UiTexts.Get("LedgerTexts.OnlyTotals");
    public static StringT NothingSold => UiTexts.Get("LedgerTexts.NothingSold");
    public static StringT Prices => UiTexts.Get("LedgerTexts.Prices");
    public static StringT Time => UiTexts.Get("LedgerTexts.Time");
    public static StringT Item => UiTexts.Get("LedgerTexts.Item");
    public static StringT Quantity => UiTexts.Get("LedgerTexts.Quantity");
    public static StringT Price => UiTexts.Get("LedgerTexts.Price");
    public static StringT Customer => UiTexts.Get("LedgerTexts.Customer");
    public static StringT Answer => UiTexts.Get("LedgerTexts.Answer");
    public static StringT Best => UiTexts.Get("LedgerTexts.Best");
    public static StringT Last => UiTexts.Get("LedgerTexts.Last");
    public static StringT UnknownItem => UiTexts.Get("LedgerTexts.UnknownItem");
    public static StringT LastSevenDays => UiTexts.Get("LedgerTexts.LastSevenDays");
    public static StringT Close => UiTexts.Get("LedgerTexts.Close");

    /// <summary>
    /// Fills the numbered placeholders from args; a text that names a higher number than args holds
    /// makes string.Format throw.
    /// </summary>
    public static string Format(StringT text, params object[] args) => string.Format(text.Get(), args);

    /// <summary>
    /// An item that isn't found, or whose name is empty, gets the UnknownItem text with its number,
    /// so its row still has a label.
    /// </summary>
    public static string ItemName(int item)
        => ItemSlot.ItemOf(item)?.name?.Get() is { Length: > 0 } name ? name : Format(UnknownItem, item);

    /// <summary>As the clock shows it: 12-hour with AM or PM.</summary>
    public static string Clock(int minute)
        => DateTimeController.Clock(DateTimeController.DisplayedHour(minute / 60).ToString("00"), minute % 60, minute / 60);
}
