using System.Globalization;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Our stand-in for the phone's local notification service: channels, and notifications with ids,
/// texts and due times, kept in a file in the data directory (written atomically) so they outlive
/// the run. Notifications that fell due while the game was closed count as delivered; the game
/// shows the ones that fall due while it runs (<see cref="TakeDue"/>). Main thread only.
/// </summary>
public sealed class LocalNotificationService
{
    readonly NotificationSettings settings;
    string path;
    readonly Log log;
    public readonly StandInFault fault;
    NotificationFile file;

    public LocalNotificationService(NotificationSettings settings, string dataDir, Log log)
    {
        this.settings = settings ?? new NotificationSettings();
        this.log = log;
        fault = StandInFaults.Parse(this.settings.fault, "notification", log);
        path = DataFiles.Named(dataDir, this.settings.file, "notifications.file", log);
    }

    public IReadOnlyList<ScheduledNotification> All => Load().notifications;

    public void RegisterNotificationChannel(NotificationChannel channel)
    {
        StandInFaults.ThrowIfAsked(fault, "RegisterNotificationChannel");
        if (channel == null || string.IsNullOrEmpty(channel.id)) return;
        var f = Load();
        f.channels = f.channels.Where(c => c.id != channel.id).Append(channel).ToArray();
        Save();
    }

    /// <summary>The new notification's id; -1 when the service refused it.</summary>
    public int SendNotification(ScheduledNotification notification, string channelId, DateTime fireTimeUtc)
    {
        StandInFaults.ThrowIfAsked(fault, "SendNotification");
        var f = Load();
        if (fault == StandInFault.Failure || notification == null || f.channels.All(c => c.id != channelId))
        {
            log?.Warning($"The notification service refused a notification on channel '{channelId}'.");
            return -1;
        }
        notification.id = ++f.lastId;
        notification.channelId = channelId;
        notification.fireTime = fireTimeUtc.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture);
        notification.status = ScheduledNotification.Scheduled;
        f.notifications = f.notifications.Append(notification).ToArray();
        Save();
        return notification.id;
    }

    public int CheckScheduledNotificationStatus(int id)
    {
        StandInFaults.ThrowIfAsked(fault, "CheckScheduledNotificationStatus");
        if (fault is StandInFault.NoAnswer or StandInFault.Failure) return ScheduledNotification.Unavailable;
        return Load().notifications.FirstOrDefault(n => n.id == id)?.status ?? ScheduledNotification.NoStatus;
    }

    public void CancelAllNotifications()
    {
        StandInFaults.ThrowIfAsked(fault, "CancelAllNotifications");
        Load().notifications = Array.Empty<ScheduledNotification>();
        Save();
    }

    public void CancelNotification(int id)
    {
        StandInFaults.ThrowIfAsked(fault, "CancelNotification");
        var f = Load();
        f.notifications = f.notifications.Where(n => n.id != id).ToArray();
        Save();
    }

    /// <summary>Cancels the notifications still pending on the channel (a new reminder replaces the last run's).</summary>
    public void CancelScheduledOn(string channelId)
    {
        StandInFaults.ThrowIfAsked(fault, "CancelNotification");
        var f = Load();
        int before = f.notifications.Length;
        f.notifications = f.notifications.Where(n => n.channelId != channelId || n.status != ScheduledNotification.Scheduled).ToArray();
        if (f.notifications.Length != before) Save();
    }

    /// <summary>The scheduled notifications due by now, marked delivered (and saved) as they are handed out.</summary>
    public IReadOnlyList<ScheduledNotification> TakeDue(DateTime nowUtc)
    {
        // Asked every second or so while the game runs: a list only when something fell due.
        List<ScheduledNotification> due = null;
        foreach (var n in Load().notifications)
            if (n.status == ScheduledNotification.Scheduled && DueTime(n) <= nowUtc) { n.status = ScheduledNotification.Delivered; (due ??= new()).Add(n); }
        if (due == null) return Array.Empty<ScheduledNotification>();
        Save();
        return due;
    }

    public static DateTime DueTime(ScheduledNotification n)
        => DateTime.TryParse(n.fireTime, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t) ? t.ToUniversalTime() : DateTime.MinValue;

    NotificationFile Load()
    {
        if (file != null) return file;
        file = new NotificationFile();
        if (path == null || !SafeFile.Occupied(path)) return file;
        try
        {
            file = DataFiles.Read<NotificationFile>(SafeFile.ReadText(path, DataFiles.NotificationsMaxBytes)) ?? new NotificationFile();
            file.channels = (file.channels ?? Array.Empty<NotificationChannel>()).Where(c => c != null).ToArray();
            file.notifications = (file.notifications ?? Array.Empty<ScheduledNotification>()).Where(n => n != null).ToArray();
            // What fell due while the game was closed was the phone's to show; here it has passed.
            var now = DateTime.UtcNow;
            foreach (var n in file.notifications)
                if (n.status == ScheduledNotification.Scheduled && DueTime(n) <= now) n.status = ScheduledNotification.Delivered;
        }
        catch (Exception e) when (e is JsonRecordException or IOException or UnauthorizedAccessException)
        {
            file = new NotificationFile();
            string aside = AtomicFile.Quarantine(path, DateTime.Now);
            log?.Warning($"The notification list {path} couldn't be read ({SafeFile.Quote(e.Message)}); "
                + (aside != null ? $"it was kept as {aside} and scheduling starts afresh." : "it couldn't be kept aside, so it is left as it is and nothing is scheduled to a file this run."));
            if (aside == null) path = null; // left as it is: nothing is written over it this run
        }
        return file;
    }

    void Save()
    {
        if (path == null) return;
        try { AtomicFile.WriteAllText(path, JsonRecord.ToJson(file, pretty: true), keepDailyBackups: 0); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"The notification list {path} couldn't be written: {e.Message}");
        }
    }
}
