using Shellbrook.Engine;

namespace Shellbrook.Game;

// The publisher's pages and the update page. Each button opens the web page the settings give for it;
// without one, the publisher's own action runs and its page shows in the game's document window. A page
// button with neither is hidden while the panel is open, so no button does nothing.
public partial class Option
{
    // The four action keys, in this order, are settings.
    static string ActionKey(int i)
    {
        var keys = Settings.current.actionKeys;
        return keys != null && i < keys.Length ? keys[i] ?? "" : "";
    }

    public static string GAME_HUB_KEY => ActionKey(0);
    public static string SOLO_AGENT_KEY => ActionKey(1);
    public static string ORDER_KEY => ActionKey(2);
    public static string STRATEGY_KEY => ActionKey(3);

    /// <summary>The pages shown when no web page is set: game hub, gifts, order gift, guide, in the action keys' order.</summary>
    public static readonly string[] PageDocuments = { "documents/game_hub.json", "documents/gifts.json", "documents/order_gift.json", "documents/guide.json" };
    public const string UpdateDocument = "documents/updates.json";
    public static StringT PageUnopened => UiTexts.Get("Option.PageUnopened");

    /// <summary>The buttons of the four pages, in the action keys' order.</summary>
    public GameObject[] pageButtons = Array.Empty<GameObject>();
    public DocumentWindow documents;
    /// <summary>Where the pages' texts are read from when asked for.</summary>
    [NonSerialized] public ContentLoader content;

    // A newer opening of the panel asks again; answers to an older one are not used.
    [NonSerialized] int pagesAsked;

    public void GameHub() => OpenPage(0, logged: true);
    public void GetGift() => OpenPage(1, logged: false);
    public void GetOrderGift() => OpenPage(2, logged: false);
    public void GotoStrategy() => OpenPage(3, logged: true);

    static string PageAddress(int i)
    {
        var pages = Settings.current.pageUrls;
        return pages != null && i < pages.Length ? pages[i] ?? "" : "";
    }

    /// <summary>Shows the buttons that lead somewhere: a web page, or an action the publisher supports.</summary>
    void ShowPageButtons()
    {
        int asked = ++pagesAsked;
        for (int i = 0; i < pageButtons.Length; i++)
        {
            var button = pageButtons[i];
            if (button == null) continue;
            bool page = WebAddress.IsRealPage(PageAddress(i));
            button.SetActive(page);
            if (page || ActionKey(i).Length == 0) continue;
            EaOperateController.Support(ActionKey(i), _ => { if (asked == pagesAsked) button.SetActive(true); }, _ => { });
        }
    }

    void OpenPage(int i, bool logged)
    {
        string address = PageAddress(i);
        if (WebAddress.IsRealPage(address))
        {
            OpenInBrowser(address.Trim(), PageDocuments[i]);
            return;
        }
        var log = runtime.log;
        string key = ActionKey(i);
        EaOperateController.Support(key,
            message =>
            {
                if (logged) log.Debug("Support success : " + message);
                if (EaOperateController.Perform(key) == JavaOperateAction.Supported) ShowDocument(PageDocuments[i], null);
            },
            message =>
            {
                if (logged) log.Debug("Support Fail : " + message);
                // Gone since the panel opened: the button goes too.
                if (i < pageButtons.Length) pageButtons[i]?.SetActive(false);
            });
    }

    public void GotoUpdate()
    {
        string page = Settings.current.updatePageUrl;
        if (WebAddress.IsRealPage(page)) OpenInBrowser(page.Trim(), UpdateDocument);
        else ShowDocument(UpdateDocument, null);
    }

    // A browser that would not open leaves the player the game's own page, with the web page's button to try again.
    void OpenInBrowser(string page, string document)
    {
        if (PlatformServices.browser.Open(page)) return;
        runtime.log.Warning($"the browser would not open {page}");
        ShowDocument(document, page);
        if (documents?.notice != null) documents.notice.text = PageUnopened.Get();
    }

    void ShowDocument(string file, string page)
    {
        if (documents == null) { runtime.log.Warning($"There is no window to show {file} in."); return; }
        var doc = content != null ? LegalDocument.Load(content, file) : null;
        documents.transform.SetAsLastSibling();
        documents.Show(doc, page);
    }
}
