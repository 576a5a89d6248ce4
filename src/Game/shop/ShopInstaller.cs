namespace Shellbrook.Game;

/// <summary>
/// The shop floor. Customers ("Shopper") take the interaction only while they hold an offer out;
/// no customer makes offers yet, so one is passed over and whatever stands behind answers.
/// </summary>
public sealed class ShopInstaller : ISubsystemInstaller
{
    public const string ShopperTag = "Shopper";

    public void Build(MainSceneKit kit) => kit.interactions.Register(ShopperTag, (_, _) => false);

    public void Wire(MainSceneKit kit, GameManager manager) { }
}
