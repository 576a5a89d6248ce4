namespace Shellbrook.Game;

/// <summary>One notification the local service keeps: its id, channel, texts, icons, due time and status.</summary>
[Serializable]
public sealed class ScheduledNotification
{
    public const int Unavailable = -1, NoStatus = 0, Scheduled = 1, Delivered = 2;

    public int id;
    public string channelId = "";
    public string title = "";
    public string text = "";
    public string smallIcon = "";
    public string largeIcon = "";
    /// <summary>Due time, UTC, round-trip format.</summary>
    public string fireTime = "";
    public int status = Scheduled;
}

/// <summary>A notification channel as the service registers it.</summary>
[Serializable]
public sealed class NotificationChannel
{
    public string id = "";
    public string name = "";
    public string description = "";
    public int importance;
}

/// <summary>What the service keeps in its file.</summary>
[Serializable]
public sealed class NotificationFile
{
    public int lastId;
    public NotificationChannel[] channels = Array.Empty<NotificationChannel>();
    public ScheduledNotification[] notifications = Array.Empty<ScheduledNotification>();
}
