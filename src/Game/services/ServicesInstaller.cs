namespace Shellbrook.Game;

/// <summary>The reminder notifications, the analytics service and the receiver of the publisher's messages.</summary>
public sealed class ServicesInstaller : ISubsystemInstaller
{
    public void Build(MainSceneKit kit)
    {
        var go = kit.scene.CreateObject("Services");
        var texts = kit.content.Load<ReminderTexts>(ReminderTexts.FileName);
        // Null entries are dropped, and a null file or list becomes an empty array, for which
        // NotificationManager schedules no reminder.
        go.AddComponent(new NotificationManager { notifTexts = texts?.texts?.Where(t => t != null).ToArray() ?? Array.Empty<StringT>() });
        go.AddComponent<AnalyticsManage>();
        kit.scene.CreateObject(EaApiMessageReceiver.ObjectName).AddComponent<EaApiMessageReceiver>();
    }

    // On the game manager's object, where the title screen's InitSDK message reaches it.
    public void Wire(MainSceneKit kit, GameManager manager) => manager.gameObject.AddComponent<ServicesStart>();
}
