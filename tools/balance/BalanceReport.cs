/*
 * Turns played days into text, as a fixed-width table for reading and as CSV. The table prints the
 * rows as given, then groups them into runs for one summary line each, and passes the same rows to
 * UpgradeReport for the closing sections. Rows are only read, and each run's rows must arrive in
 * day order for its purchases to be listed correctly.
 */
using System.Text;

namespace Shellbrook.Balance;

/// <summary>The figures of the played days: one line a day, a summary a strategy, and the same as CSV.</summary>
public static class BalanceReport
{
    public static void Table(IReadOnlyList<DayRow> rows, TextWriter o)
    {
        o.WriteLine($"{"strategy",-11}{"seed",5}{"day",5}{"shop",7}{"tasks",7}{"adverts",8}{"other",7}{"spent",7}{"money",8}{"found",6}{"ch",4}{"done",5}{"lvl",4}{"offers",7}{"sold",5}{"stock",6}  bought");
        foreach (var r in rows)
            o.WriteLine($"{r.strategy,-11}{r.seed,5}{r.day,5}{r.earned["shop"],7}{r.earned["tasks"],7}{r.earned["adverts"],8}{r.earned["other"],7}{r.spent,7}{r.moneyAtEnd,8}{r.itemsFound,6}{r.chapter,4}{r.tasksDone,5}{r.shopLevel,4}{r.offers,7}{r.sales,5}{r.stock,6}  {string.Join("; ", r.bought)}");
        o.WriteLine();
        o.WriteLine($"{"strategy",-11}{"seed",5}{"income",8}{"a day",7}{"last buy",9}  days to each upgrade");
        // The held level is part of the key so that one strategy and seed played at several levels
        // stays separate runs, shown as fisher@2 and the like.
        foreach (var group in rows.GroupBy(r => (r.strategy, r.seed, r.heldLevel)))
        {
            var list = group.ToList();
            int income = list.Sum(r => r.Income);
            var buys = list.SelectMany(r => r.bought.Select(b => $"{b} d{r.day}")).ToList();
            // Takes the latest day with a purchase; -1 marks a run without any and prints as a
            // dash.
            int last = list.LastOrDefault(r => r.bought.Count > 0)?.day ?? -1;
            string name = group.Key.heldLevel > 0 ? $"{group.Key.strategy}@{group.Key.heldLevel}" : group.Key.strategy;
            o.WriteLine($"{name,-11}{group.Key.seed,5}{income,8}{income / list.Count,7}{(last < 0 ? "-" : last.ToString()),9}  {string.Join(", ", buys)}");
        }
        UpgradeReport.BeforeAndAfter(rows, o);
        UpgradeReport.ByLevel(rows, o);
    }

    public static string Csv(IReadOnlyList<DayRow> rows)
    {
        // The header's column order must match the row built below; both take the income columns
        // from DayRow.Sources.
        var s = new StringBuilder("strategy,seed,day," + string.Join(",", DayRow.Sources) + ",spent,money,found,chapter,tasksDone,shopLevel,offers,sales,stock,heldLevel,bought\n");
        foreach (var r in rows)
            s.Append($"{r.strategy},{r.seed},{r.day},{string.Join(",", DayRow.Sources.Select(x => r.earned[x]))},{r.spent},{r.moneyAtEnd},{r.itemsFound},{r.chapter},{r.tasksDone},{r.shopLevel},{r.offers},{r.sales},{r.stock},{r.heldLevel},\"{string.Join("; ", r.bought)}\"\n");
        return s.ToString();
    }
}
