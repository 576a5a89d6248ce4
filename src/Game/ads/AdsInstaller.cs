namespace Shellbrook.Game;

/// <summary>The advert card, the advert services' way of opening it, the receivers of their messages, the mediation source and the advert controller.</summary>
public sealed class AdsInstaller : ISubsystemInstaller
{
    public void Build(MainSceneKit kit)
    {
        var card = AdvertCardView.Build(kit.scene, kit.runtime, kit.audio);
        PlatformStandIns.Current.adApi.presentCard = card.Play;
        PlatformStandIns.Current.mediation.presentCard = card.Play;
        // Where the message-based advert service's messages are sent.
        kit.scene.CreateObject(AdApiMessageReceiver.ObjectName).AddComponent<AdApiMessageReceiver>();
        kit.scene.CreateObject(AdRewardVideoApiMessageReceiver.ObjectName).AddComponent<AdRewardVideoApiMessageReceiver>();
    }

    public void Wire(MainSceneKit kit, GameManager manager)
    {
        var mediation = kit.scene.CreateObject("AdVideoScript").AddComponent<AdVideoScript>();
        manager.adsController = kit.scene.CreateObject("AdsController").AddComponent(new AdsController { prompt = manager.confirmPrompt, player = kit.player, mediation = mediation });
        manager.adsController.allowance.texts = kit.content.Load<AdvertAllowance.Texts>(AdvertAllowance.FileName) ?? new AdvertAllowance.Texts();
    }
}
