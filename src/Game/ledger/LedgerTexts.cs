namespace Shellbrook.Game;

/// <summary>The words of the price ledger and of the report's sparkline.</summary>
public static class LedgerTexts
{
    public static readonly StringT Title = new("Price ledger", "价格账本");
    public static readonly StringT Button = new("Ledger", "账本");
    public static readonly StringT DailyIncome = new("Daily income", "每日收入");
    public static readonly StringT Day = new("Day {0}", "第{0}天");
    public static readonly StringT DayIncome = new("Day {0}: income {1}", "第{0}天：收入 {1}");
    public static readonly StringT Sold = new("Sold", "成交");
    public static readonly StringT TurnedDown = new("Turned down", "已拒绝");
    public static readonly StringT Lapsed = new("Lapsed", "已过期");
    public static readonly StringT Closed = new("The shop was closed that day.", "这一天店铺没有营业。");
    public static readonly StringT NoOffers = new("No offers were made that day.", "这一天没有人出价。");
    public static readonly StringT OnlyTotals = new("Only the totals of that day are kept: {0} offers, {1} sold.", "这一天只保留了合计：{0} 次出价，{1} 次成交。");
    public static readonly StringT NothingSold = new("Nothing sold yet.", "还没有卖出任何东西。");
    public static readonly StringT Prices = new("Prices per unit", "单价");
    public static readonly StringT Time = new("Time", "时间");
    public static readonly StringT Item = new("Item", "物品");
    public static readonly StringT Quantity = new("Qty", "数量");
    public static readonly StringT Price = new("Price", "价格");
    public static readonly StringT Customer = new("Customer", "顾客");
    public static readonly StringT Answer = new("Answer", "结果");
    public static readonly StringT Best = new("Best", "最高");
    public static readonly StringT Last = new("Last", "最近");
    public static readonly StringT UnknownItem = new("Unknown item {0}", "未知物品 {0}");
    public static readonly StringT LastSevenDays = new("Last 7 days", "最近7天");
    public static readonly StringT Close = new("X", "X");

    public static string Format(StringT text, params object[] args) => string.Format(text.Get(), args);

    public static string ItemName(int item)
        => ItemSlot.ItemOf(item)?.name?.Get() is { Length: > 0 } name ? name : Format(UnknownItem, item);

    /// <summary>As the clock shows it: 12-hour with AM or PM.</summary>
    public static string Clock(int minute)
        => $"{DateTimeController.DisplayedHour(minute / 60):00}:{minute % 60:00} {DateTimeController.AmPm(minute / 60)}";
}
