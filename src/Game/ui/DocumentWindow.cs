using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Shows a shipped document in a scrolling window over the title screen, in the game's language. The wheel,
/// a drag, the arrow keys or the d-pad scroll; Enter or Cancel close it. When the settings give a
/// real web page for it, a button opens that page, and says so when the browser would not.
/// </summary>
public class DocumentWindow : Component
{
    public static StringT Missing => UiTexts.Get("DocumentWindow.Missing");
    public static StringT PageFailed => UiTexts.Get("DocumentWindow.PageFailed");

    public Text title;
    public Text body;
    public ScrollRect scroll;
    public GameObject webButton;
    public Text notice;
    /// <summary>Canvas units a key press scrolls.</summary>
    public float keyStep = 120f;

    [NonSerialized] string page;
    [NonSerialized] int openedFrame = -1;

    public bool Shown => gameObject.activeSelf;
    /// <summary>The frame it last closed in, so the window under it doesn't take the same key.</summary>
    public int ClosedFrame { get; private set; } = -1;

    public void Show(LegalDocument doc, string address)
    {
        gameObject.SetActive(true);
        GameManager.instance?.windows.Open(gameObject, Close, freezes: false, overTitle: true);
        openedFrame = runtime.time.frameCount;
        if (title != null) title.text = doc?.title.Get() ?? "";
        if (body != null) body.text = doc != null ? doc.Body() : Missing.Get();
        page = WebAddress.IsRealPage(address) ? address.Trim() : null;
        webButton?.SetActive(page != null);
        if (notice != null) notice.text = "";
        if (scroll != null) scroll.verticalNormalizedPosition = 1f;
    }

    public void Close()
    {
        if (Shown) ClosedFrame = runtime.time.frameCount;
        gameObject.SetActive(false);
        GameManager.instance?.windows.Close(gameObject);
    }

    public void OpenPage()
    {
        if (page == null) return;
        if (PlatformServices.browser.Open(page)) return;
        runtime.log.Warning($"The page '{page}' couldn't be opened.");
        if (notice != null) notice.text = PageFailed.Get();
    }

    protected override void Update()
    {
        if (runtime.time.frameCount <= openedFrame) return;
        var input = runtime.input;
        if (input.KeyPressed(GameAction.Confirm)) { Close(); return; }
        if (input.Pressed(GameAction.Up) || input.KeyPressed(GameAction.WalkUp)) ScrollBy(-keyStep);
        else if (input.Pressed(GameAction.Down) || input.KeyPressed(GameAction.WalkDown)) ScrollBy(keyStep);
        else if (input.KeyPressed(GameAction.Top)) Jump(1f);
        else if (input.KeyPressed(GameAction.Bottom)) Jump(0f);
        else if (input.current.leftStick.Y is float y && MathF.Abs(y) > 0.5f) ScrollBy(-y * keyStep * Time.deltaTime * 4f);
    }

    /// <summary>Moves the text up by <paramref name="units"/> (down the document), kept within its ends.</summary>
    public void ScrollBy(float units)
    {
        if (scroll?.content == null) return;
        float hidden = scroll.content.rect.height - scroll.viewRect.rect.height;
        if (hidden <= 0f) return;
        Jump(Math.Clamp(scroll.verticalNormalizedPosition - units / hidden, 0f, 1f));
    }

    void Jump(float normalised)
    {
        if (scroll != null) scroll.verticalNormalizedPosition = normalised;
    }
}
