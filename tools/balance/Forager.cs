namespace Shellbrook.Balance;

/// <summary>Searches, mines and digs every spot it can each morning, then sells everything found above its value.</summary>
public sealed class Forager : Strategy
{
    public override string Name => "forager";

    protected override void Day()
    {
        Search(Village, "Woods", "Mine");
        KeepShop(18);
        Search(Village, "Woods");
    }
}
