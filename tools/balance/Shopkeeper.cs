namespace Shellbrook.Balance;

/// <summary>Fishes the morning, then lays out everything it holds and takes every offer.</summary>
public sealed class Shopkeeper : Strategy
{
    public override string Name => "shopkeeper";

    protected override void Day()
    {
        Fish(8);
        KeepShop(18);
        Fish(BedHour);
    }

    protected override bool Accept(int offer, int value) => true;
}
