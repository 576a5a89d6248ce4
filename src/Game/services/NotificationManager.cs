using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Keeps one reminder scheduled some hours after the player last started or came back to the game,
/// with a text picked at random. Notifications that fall due while the game runs are shown on the
/// desktop (when it has a notification service; headless they are only marked delivered).
/// </summary>
public class NotificationManager : Component
{
    /// <summary>The candidate reminder texts (content/reminders.json).</summary>
    public StringT[] notifTexts = Array.Empty<StringT>();
    public int x;
    public NotificationChannel defaultNotificationChannel;
    public int Identifier = -1;

    [NonSerialized] float sinceCheck;
    [NonSerialized] Random pick;

    static LocalNotificationService Service => PlatformStandIns.Current.notifications;
    static NotificationSettings Config => Settings.current.notifications;

    protected override void Start()
    {
        pick = new Random(GameContext.Current.seed);
        // The last run's reminder is replaced, or every launch would leave one more behind.
        try { Service.CancelScheduledOn(Config.channelId); }
        catch (JavaException e) { runtime.log.Warning($"The last reminder couldn't be cancelled: {e.Message}"); }
        Schedule();
    }

    public void Schedule()
    {
        // An empty list would make the pick fail: no texts, no reminder.
        if (notifTexts == null || notifTexts.Length == 0) { runtime.log.Debug("No reminder texts; no reminder is scheduled."); return; }
        var config = Config;
        try
        {
            x = pick.Next(0, notifTexts.Length);
            defaultNotificationChannel = new NotificationChannel { id = config.channelId, name = config.channelName, description = config.channelDescription, importance = config.channelImportance };
            Service.RegisterNotificationChannel(defaultNotificationChannel);
            var notification = new ScheduledNotification { title = "", text = notifTexts[x]?.Get() ?? "", smallIcon = config.smallIcon, largeIcon = config.largeIcon };
            Identifier = Service.SendNotification(notification, config.channelId, DateTime.UtcNow.AddHours(config.reminderHours));
        }
        catch (JavaException e) { runtime.log.Warning($"The reminder couldn't be scheduled: {e.Message}"); }
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (!pause) Returned();
    }

    protected override void OnApplicationFocus(bool focus)
    {
        if (focus) Returned();
    }

    /// <summary>The player is back: the pending reminder moves to the full delay from now.</summary>
    void Returned()
    {
        try
        {
            switch (Service.CheckScheduledNotificationStatus(Identifier))
            {
                case ScheduledNotification.Scheduled:
                    Service.CancelAllNotifications();
                    Schedule();
                    break;
                case ScheduledNotification.Delivered:
                    Service.CancelNotification(Identifier);
                    Schedule();
                    break;
            }
        }
        catch (JavaException e) { runtime.log.Warning($"The reminder couldn't be moved: {e.Message}"); }
    }

    protected override void Update()
    {
        sinceCheck += Time.unscaledDeltaTime;
        if (sinceCheck < Config.checkSeconds) return;
        sinceCheck = 0f;
        foreach (var due in Service.TakeDue(DateTime.UtcNow)) Present(due);
    }

    void Present(ScheduledNotification due)
    {
        var notifier = PlatformServices.notifier;
        if (notifier == null) { runtime.log.Debug($"notification {due.id} fell due (no desktop to show it on)"); return; }
        var log = runtime.log;
        string appName = Config.appName;
        runtime.dispatcher.RunOnWorker(() =>
        {
            if (notifier.Show(appName, due.title, due.text, out string error)) log.Debug($"notification {due.id} shown");
            else log.Warning($"Notification {due.id} couldn't be shown: {error}");
        }, log);
    }
}
