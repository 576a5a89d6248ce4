namespace Shellbrook.Game;

/// <summary>How the publisher's services behave on the desktop: their answer times, the codes they accept and their pages.</summary>
[Serializable]
public sealed class PublisherSettings
{
    public int initDelayMs;
    public int answerDelayMs;
    /// <summary>How long a caller of a blocking publisher action waits before taking the default answer.</summary>
    public int performTimeoutMs;
    public bool hasActivity;
    public bool hasGift;
    public bool gameHubEnabled;
    public PublisherCode[] giftCodes = Array.Empty<PublisherCode>();
    public PublisherCode[] activityCodes = Array.Empty<PublisherCode>();
    /// <summary>Addresses of the publisher's pages; a detail page gets "?id=" and the escaped id.</summary>
    public string activityPageUrl = "";
    public string giftPageUrl = "";
    public string gameHubUrl = "";
    public string gameDetailUrl = "";
    /// <summary>The file in the data directory where redeemed codes are remembered, apart from the save.</summary>
    public string usedCodesFile = "";
    /// <summary>The account the publisher's account service signs in on the desktop.</summary>
    public PublisherAccount account = new();
    /// <summary>What the publisher's version entry reports.</summary>
    public string sdkVersion = "";
    public string fault = "";
}

/// <summary>One code the publisher accepts, for the gift or activity of that id.</summary>
[Serializable]
public sealed class PublisherCode
{
    public string id = "";
    public string code = "";
}

/// <summary>The publisher account the desktop signs in with.</summary>
[Serializable]
public sealed class PublisherAccount
{
    public string uid = "";
    public string name = "";
    public string nick = "";
}
