using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The income of the last seven days up to the report's day, drawn each time its window shows.</summary>
public class IncomeSparkline : Component
{
    public const int Days = 7;

    public IncomeBars bars;

    /// <summary>The values drawn last, oldest first; the report's day is the last.</summary>
    public int[] Values { get; private set; } = new int[Days];

    protected override void OnEnable() => Draw();

    public void Draw()
    {
        var ledger = PriceLedger.Current;
        int today = SaveManager.data?.inGameDays ?? 0;
        Values = ledger?.IncomeUpTo(ledger.ReportDay(today), Days) ?? new int[Days];
        bars?.Show(Values, Days - 1);
    }
}
