using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The opening sequence: illustrated pages shown one after another over the world, each closed with a
/// button (or Enter / Space). The last page's button starts the tutorial and unloads the sequence's own scene. While it is
/// shown the world stands still.
/// </summary>
public class CutScenePages : Component, ILanguageFollower
{
    public StringT[] pages = Array.Empty<StringT>();
    /// <summary>One illustration per page by sprite name; missing ones leave the page plain.</summary>
    public string[] images = Array.Empty<string>();
    public StringT nextText = UiTexts.Get("CutScenePages.nextText");
    public StringT lastText = UiTexts.Get("CutScenePages.lastText");

    public int page;
    Text body;
    Text caption;
    Image picture;
    Canvas canvas;
    bool closing;

    public bool IsLastPage => pages == null || page >= pages.Length - 1;

    protected override void Start()
    {
        BuildPages();
        ShowPage();
    }

    protected override void Update()
    {
        if (closing) return;
        GameManager.instance?.windows.Hold();
        // The pages wait under the title screen, so its dim layer shows the village, not page one,
        // and the key that presses Play does not also turn the page.
        bool underTitle = MainController.Showing;
        if (canvas != null && canvas.gameObject.activeSelf == underTitle) canvas.gameObject.SetActive(!underTitle);
        if (InputCover.Covered) return;
        var input = runtime.input;
        // Confirm by key or pad: a player with only a gamepad must get past the pages too.
        if (input.Pressed(GameAction.Confirm) || input.KeyPressed(GameAction.InteractNext)) NextPage();
    }

    /// <summary>Turns the page; after the last one the sequence unloads and the world goes on.</summary>
    public void NextPage()
    {
        if (closing) return;
        if (!IsLastPage)
        {
            page++;
            ShowPage();
            return;
        }
        closing = true;
        GameManager.instance?.windows.Release();
        (GetComponent<NextPage>() ?? gameObject.AddComponent<NextPage>()).NextTutorial();
    }

    void BuildPages()
    {
        canvas = Canvas.Create("CutSceneCanvas", gameObject.scene, runtime);
        canvas.sortingOrder = 50;
        canvas.transform.SetParent(transform, false);
        var back = HudKit.Stretched("Page", canvas.transform);
        back.gameObject.AddComponent<FitsDesignHeight>();
        HudKit.Image(back, null, new Color(0.09f, 0.11f, 0.16f, 1f), raycast: true);
        var frame = HudKit.Element("Illustration", back, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(960f, 540f));
        picture = HudKit.Image(frame, null, new Color(1f, 1f, 1f, 0f));
        picture.preserveAspect = true;
        var text = HudKit.Element("Text", back, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 240f), new Vector2(1400f, 220f));
        body = HudKit.Label(text, "", 46f, HudKit.Cream, TextAnchor.MiddleCenter);
        var button = HudKit.Element("NextButton", back, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(360f, 110f));
        HudKit.Button(button, "", 44f, NextPage);
        caption = button.Find("Caption").GetComponent<Text>();
    }

    // The page and its button are written again in the new language.
    public void LanguageChanged() => ShowPage();

    void ShowPage()
    {
        if (body == null) return;
        body.text = pages != null && page < pages.Length ? pages[page]?.Get() ?? "" : "";
        caption.text = IsLastPage ? lastText : nextText;
        string image = images != null && page < images.Length ? images[page] : null;
        if (image != null && HudKit.Atlas != null && HudKit.Atlas.TryGetSprite(image, out var s))
        {
            picture.sprite = s;
            picture.color = Color.white;
        }
        else picture.color = new Color(1f, 1f, 1f, 0f);
    }
}
