using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Values the publisher and the service providers assign (keys, ids, page addresses, the promo
/// code). Read from content/settings.json, then overridden key by key by settings.json in the
/// settings folder (the data directory under --data-dir), so a build can be re-keyed without touching code.
/// </summary>
[Serializable]
public sealed class Settings
{
    public const string FileName = "settings.json";

    /// <summary>The settings of this run; set at boot.</summary>
    public static Settings current { get => GameContext.Current.settings; set => GameContext.Current.settings = value ?? new Settings(); }

    public string GAME_KEY = "";
    public string APP_ID = "";
    public string POS_ID = "";
    public string userAgreementUrl = "";
    public string privacyPolicyUrl = "";
    public string updatePageUrl = "";
    public string imageServerUrl = "";
    public string avatarServerUrl = "";
    public string analyticsAppKey = "";
    public string mediationAppId = "";
    public string mediationAppKey = "";
    public string mediationPlacementId = "";
    public string[] actionKeys = Array.Empty<string>();
    /// <summary>Web pages of the game hub, gifts, order gift and guide buttons, in the action keys' order; an empty one uses the publisher's action.</summary>
    public string[] pageUrls = Array.Empty<string>();
    public string promoCode = "";
    public string promoFlagKey = "";
    /// <summary>The Android permission the service start asks for.</summary>
    public string storagePermission = "";
    public PublisherSettings publisher = new();
    public AdvertSettings adverts = new();
    public MediationSettings mediation = new();
    public HttpSettings http = new();
    public NotificationSettings notifications = new();
    public AnalyticsSettings analytics = new();

    public static Settings Load(ContentLoader content, string dataDir, Log log)
    {
        var settings = content.Load<Settings>(FileName) ?? new Settings();
        if (dataDir == null) return settings;
        string local = Path.Combine(dataDir, FileName);
        if (!SafeFile.Occupied(local)) return settings;
        try
        {
            // The data directory's copy is read like a save: no links followed, size capped.
            string text = SafeFile.ReadText(local, DataFiles.SettingsMaxBytes);
            DataFiles.Read<Settings>(text);
            JsonRecord.FromJsonOverwrite(text, settings);
        }
        catch (Exception e) when (e is JsonRecordException or IOException or UnauthorizedAccessException)
        {
            log?.Error($"Settings file {local} couldn't be read, using the shipped settings: {SafeFile.Quote(e.Message)}");
            return content.Load<Settings>(FileName) ?? new Settings();
        }
        return settings;
    }
}
