namespace Shellbrook.Balance;

/// <summary>Fishes mornings and evenings, keeps shop between and sells only the catch above its value.</summary>
public sealed class Fisher : Strategy
{
    public override string Name => "fisher";

    protected override void Day()
    {
        Fish(8);
        KeepShop(16);
        Fish(BedHour);
    }
}
