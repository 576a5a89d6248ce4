using Shellbrook.Game;

namespace Shellbrook.Balance;

/// <summary>
/// The shopkeeper's day, played with skill: offers under half again the value asked up once, what is
/// still below the value turned down for the next customer. With marks, every table is also marked
/// at the first mark that reaches a quarter above the item's value.
/// </summary>
public sealed class SkilledShopkeeper : Strategy
{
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

    protected override bool Accept(int offer, int value) => offer >= value;

    protected override int MarkFor(int item)
    {
        if (!marks) return 0;
        int cost = ItemSlot.ItemOf(item)?.cost ?? 0, last = 0;
        for (int mark = Bargaining.Current.NextMark(0); mark > 0; mark = Bargaining.Current.NextMark(mark))
        {
            last = mark;
            if (Bargaining.MarkedUnitPrice(item, mark) >= cost * 5 / 4) return mark;
        }
        return last;
    }
}
