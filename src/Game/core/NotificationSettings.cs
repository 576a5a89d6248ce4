namespace Shellbrook.Game;

/// <summary>The reminder notification and the local notification service's files.</summary>
[Serializable]
public sealed class NotificationSettings
{
    public string channelId = "";
    public string channelName = "";
    public string channelDescription = "";
    public int channelImportance;
    public string smallIcon = "";
    public string largeIcon = "";
    public float reminderHours;
    /// <summary>The file in the data directory that keeps the scheduled notifications.</summary>
    public string file = "";
    /// <summary>The name desktop notifications are sent under.</summary>
    public string appName = "";
    /// <summary>How often, in real seconds, the game looks for notifications that fell due.</summary>
    public float checkSeconds;
    public string fault = "";
}
