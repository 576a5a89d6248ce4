namespace Shellbrook.Game;

/// <summary>The analytics service: its channel, and the file events are appended to.</summary>
[Serializable]
public sealed class AnalyticsSettings
{
    public string channel = "";
    /// <summary>The JSON-lines file in the data directory.</summary>
    public string file = "";
    public string fault = "";
}
