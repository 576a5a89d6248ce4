namespace Shellbrook.Game;

/// <summary>One coin flying to the money display, at half a feather's speed.</summary>
public class CoinFly : FeatherFly
{
    protected override float Speed => 1f;
    protected override string Target => MoneyCounterView.Tag;
}
