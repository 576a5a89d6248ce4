namespace Shellbrook.Game;

/// <summary>The advert card, and the advert service's way of opening it.</summary>
public sealed class AdsInstaller : ISubsystemInstaller
{
    public void Build(MainSceneKit kit)
    {
        var card = AdvertCardView.Build(kit.scene, kit.runtime, kit.audio);
        PlatformStandIns.Current.adApi.presentCard = card.Play;
    }

    public void Wire(MainSceneKit kit, GameManager manager) { }
}
