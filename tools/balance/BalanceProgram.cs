using Shellbrook.Game;

namespace Shellbrook.Balance;

/// <summary>
/// The balance tool's command line: plays the shipped content for some days with the named
/// strategies and seeds and prints the figures as a table, and as CSV when asked.
/// </summary>
public static class BalanceProgram
{
    public const string Usage = "usage: balance [--days N] [--seeds 1,2] [--strategies fisher,forager,shopkeeper,skilled,skilled-marks,adverts] [--csv FILE] [--root REPO] [--shop-levels 1,2,3,4]";

    /// <summary>Plays and reports; <paramref name="progress"/>, when given, hears of each day as it ends.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter progress = null)
    {
        int days = 14;
        var seeds = new List<int> { 1 };
        var names = Strategy.All.ToList();
        string csv = null, root = null;
        List<int> levels = null;
        try
        {
            for (int i = 0; i < args.Length; i++)
            {
                string Next() => i + 1 < args.Length ? args[++i] : throw new FormatException($"{args[i]} needs a value");
                switch (args[i])
                {
                    case "--days": days = int.Parse(Next()); break;
                    case "--seeds": seeds = Next().Split(',').Select(int.Parse).ToList(); break;
                    case "--strategies": names = Next().Split(',').ToList(); break;
                    case "--csv": csv = Next(); break;
                    case "--root": root = Next(); break;
                    case "--shop-levels": levels = Next().Split(',').Select(int.Parse).ToList(); break;
                    case "--help": output.WriteLine(Usage); return 0;
                    default: throw new FormatException($"unknown option {args[i]}");
                }
            }
            if (days < 1) throw new FormatException("--days must be at least 1");
            if (levels != null && levels.Any(l => l < 1)) throw new FormatException("--shop-levels must be 1 or more");
            var unknown = names.FirstOrDefault(n => Strategy.Named(n) == null);
            if (unknown != null) throw new FormatException($"unknown strategy {unknown}; known: {string.Join(", ", Strategy.All)}");
        }
        catch (FormatException e)
        {
            output.WriteLine(e.Message);
            output.WriteLine(Usage);
            return 2;
        }
        root ??= ContentLoader.FindRoot(AppContext.BaseDirectory);

        var rows = new List<DayRow>();
        foreach (int level in levels ?? new List<int> { 0 })
            foreach (var name in names)
                foreach (int seed in seeds)
                    rows.AddRange(Play(root, name, seed, days, progress, level));
        BalanceReport.Table(rows, output);
        if (csv != null) File.WriteAllText(csv, BalanceReport.Csv(rows));
        return 0;
    }

    /// <summary>
    /// Plays the days. With <paramref name="shopLevel"/> above 0 the shop starts with everything the
    /// builder sells up to that level, paid for by the house, and nothing more is bought: the same
    /// play at each level shows what the upgrades bring.
    /// </summary>
    public static List<DayRow> Play(string root, string name, int seed, int days, TextWriter progress = null, int shopLevel = 0)
    {
        var rows = new List<DayRow>();
        var strategy = Strategy.Named(name);
        using var game = new BalanceGame(root, seed);
        if (shopLevel > 0)
        {
            int money = game.Money;
            game.Record.Shelly = 1_000_000;
            Strategy.BuyUpgrades(game, null, shopLevel);
            game.Record.Shelly = money;
            game.Counter?.SetUpShop();
            strategy.buys = false;
        }
        for (int d = 0; d < days; d++)
        {
            var row = new DayRow { strategy = name, seed = seed, day = game.Day, heldLevel = shopLevel };
            int found = FoundSoFar();
            int start = game.Money;
            strategy.PlayDay(game, row);
            row.moneyAtEnd = game.Money;
            // Whatever moved the money outside the booked activities (daily gifts, villagers).
            row.earned["other"] += game.Money - start - row.Income + row.spent;
            row.itemsFound = FoundSoFar() - found;
            row.chapter = game.Record.currentChapter;
            row.tasksDone = game.Record.gotAchievements.Count;
            row.shopLevel = game.Record._shopLevel;
            rows.Add(row);
            progress?.WriteLine($"{name} seed {seed} day {row.day}: income {row.Income}, money {row.moneyAtEnd}");
        }
        return rows;
    }

    static int FoundSoFar() => GameManager.instance?.itemData?.item?.Sum(i => i?.quantityFound ?? 0) ?? 0;
}
