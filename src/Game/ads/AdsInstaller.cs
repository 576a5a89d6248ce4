namespace Shellbrook.Game;

/// <summary>The advert card, the advert service's way of opening it, the receivers of its messages and the advert controller.</summary>
public sealed class AdsInstaller : ISubsystemInstaller
{
    public void Build(MainSceneKit kit)
    {
        var card = AdvertCardView.Build(kit.scene, kit.runtime, kit.audio);
        PlatformStandIns.Current.adApi.presentCard = card.Play;
        // Where the message-based advert service's messages are sent.
        kit.scene.CreateObject(AdApiMessageReceiver.ObjectName).AddComponent<AdApiMessageReceiver>();
        kit.scene.CreateObject(AdRewardVideoApiMessageReceiver.ObjectName).AddComponent<AdRewardVideoApiMessageReceiver>();
    }

    public void Wire(MainSceneKit kit, GameManager manager)
    {
        manager.adsController = kit.scene.CreateObject("AdsController").AddComponent(new AdsController { prompt = manager.confirmPrompt, player = kit.player });
    }
}
