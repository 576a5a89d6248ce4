/*
 * Compares income around purchases and between held shop levels, from the same rows the main table
 * prints. A held level of 0 sends a row to the first comparison and a level above 0 to the second,
 * so each section stays silent when its kind of run is absent. Averages are whole numbers, with
 * fractions dropped.
 */
namespace Shellbrook.Balance;

/// <summary>
/// What the upgrades bring: a run's income a day in the week before each purchase and the week
/// after it, and, for runs held at fixed shop levels, the shop's income a day at each level.
/// </summary>
public static class UpgradeReport
{
    public const int Week = 7;

    public static void BeforeAndAfter(IReadOnlyList<DayRow> rows, TextWriter o)
    {
        var bought = rows.Where(r => r.heldLevel == 0 && r.bought.Count > 0).ToList();
        if (bought.Count == 0) return;
        o.WriteLine();
        o.WriteLine($"income a day in the {Week} days up to each purchase and the {Week} after it");
        o.WriteLine($"{"strategy",-14}{"seed",5}{"day",5}{"before",8}{"after",8}  bought");
        foreach (var r in bought)
        {
            var run = rows.Where(x => x.heldLevel == 0 && x.strategy == r.strategy && x.seed == r.seed).ToList();
            // The purchase day counts as before, since upgrades are bought once the day's
            // activities are over: for day 10 this takes days 4 to 10, and after takes 11 to 17.
            // It holds at least the purchase row itself, so the division below is never by zero.
            var before = run.Where(x => x.day > r.day - Week && x.day <= r.day).ToList();
            var after = run.Where(x => x.day > r.day && x.day <= r.day + Week).ToList();
            // Near the end of a run fewer than seven days may follow, so the sum is divided by the
            // days present; none gives a dash.
            string a = after.Count == 0 ? "-" : (after.Sum(x => x.Income) / after.Count).ToString();
            o.WriteLine($"{r.strategy,-14}{r.seed,5}{r.day,5}{before.Sum(x => x.Income) / before.Count,8}{a,8}  {string.Join("; ", r.bought)}");
        }
    }

    public static void ByLevel(IReadOnlyList<DayRow> rows, TextWriter o)
    {
        var held = rows.Where(r => r.heldLevel > 0).ToList();
        var levels = held.Select(r => r.heldLevel).Distinct().OrderBy(l => l).ToList();
        if (levels.Count == 0) return;
        o.WriteLine();
        o.WriteLine("shop income a day, the shop held at each level with everything the builder sells up to it");
        o.WriteLine($"{"strategy",-14}{"seed",5}" + string.Concat(levels.Select(l => $"{"level " + l,9}")));
        foreach (var strategy in held.GroupBy(r => r.strategy))
        {
            var seeds = strategy.Select(r => r.seed).Distinct().OrderBy(s => s).ToList();
            foreach (int seed in seeds)
                o.WriteLine($"{strategy.Key,-14}{seed,5}" + string.Concat(levels.Select(l => $"{ShopADay(strategy.Where(r => r.seed == seed && r.heldLevel == l)),9}")));
            // Averages the days of all seeds together, not the seeds' rounded averages.
            o.WriteLine($"{strategy.Key,-14}{"all",5}" + string.Concat(levels.Select(l => $"{ShopADay(strategy.Where(r => r.heldLevel == l)),9}")));
            // Seeds in which each level earned more than the one below it.
            var rises = levels.Skip(1).Select((l, i) => seeds.Count(s => ShopADay(strategy.Where(r => r.seed == s && r.heldLevel == l)) > ShopADay(strategy.Where(r => r.seed == s && r.heldLevel == levels[i]))));
            // The lowest level has nothing below it to beat, so its column is left blank; 2/3
            // means two of three seeds rose.
            o.WriteLine($"{strategy.Key,-14}{"up",5}{"",9}" + string.Concat(rises.Select(n => $"{n + "/" + seeds.Count,9}")));
        }
    }

    static int ShopADay(IEnumerable<DayRow> rows)
    {
        var list = rows.ToList();
        return list.Count == 0 ? 0 : list.Sum(r => r.earned["shop"]) / list.Count;
    }
}
