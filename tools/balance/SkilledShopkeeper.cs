using Shellbrook.Game;

namespace Shellbrook.Balance;

/// <summary>
/// The shopkeeper's day, played with skill: offers under half again the value asked up once, then
/// taken at the value or more while the goods on hand are few, for less as they pile up and for
/// anything once they are plenty (a player
/// who refuses everything below the value soon has boxes too full to go fishing). With marks,
/// every table is also marked: at the value when goods are plenty, a quarter above it when few.
/// </summary>
public sealed class SkilledShopkeeper : Strategy
{
    /// <summary>Units on hand up to which the value is held out for, and from which any offer will do.</summary>
    public const int Few = 40, Plenty = 160;

    readonly bool marks;

    public SkilledShopkeeper(bool marks) => this.marks = marks;

    public override string Name => marks ? "skilled-marks" : "skilled";

    protected override void Day()
    {
        Fish(8);
        KeepShop(18);
        Fish(BedHour);
    }

    protected override bool AskMore(int offer, int value) => offer < value * 3 / 2;

    protected override bool Accept(int offer, int value) => offer >= value * Reserve(g.Stock);

    /// <summary>The share of the value held out for with this much on hand: all of it while few, none once plenty.</summary>
    public static float Reserve(int stock) => Math.Clamp(1f - (float)(stock - Few) / (Plenty - Few), 0f, 1f);

    protected override int MarkFor(int item)
    {
        if (!marks) return 0;
        int cost = ItemSlot.ItemOf(item)?.cost ?? 0, last = 0;
        int aim = g.Stock > Few ? cost : cost * 5 / 4;
        for (int mark = Bargaining.Current.NextMark(0); mark > 0; mark = Bargaining.Current.NextMark(mark))
        {
            last = mark;
            if (Bargaining.MarkedUnitPrice(item, mark) >= aim) return mark;
        }
        return last;
    }
}
