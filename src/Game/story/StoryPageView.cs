/*
 * Assembles the page's object tree in code and hands its parts to a Story, which fills them later.
 * Build makes the page, then a row template and the hint window under the same root, and leaves
 * the root switched off; activating it runs Story.OnEnable, which writes the texts and clones the
 * template once per quest. Button needs the Story that Build returns, so it is called second.
 * Nothing is kept here between calls: the state lives in the Story and QuestRow components.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Builds the story page (chapter number and title over a list of quest rows), its row template, the
/// hint window with its locked and unlocked parts, and the story button above the bag button.
/// </summary>
public static class StoryPageView
{
    static readonly Vector2 Centre = new(0.5f, 0.5f), TopCentre = new(0.5f, 1f), TopRight = new(1f, 1f);
    /// <summary>
    /// Each is an anchor or pivot as a fraction of a rectangle, x from the left and y from the
    /// bottom, so offsets from the top or right edge are negative when they point inwards.
    /// </summary>
    static readonly Vector2 Left = new(0f, 0.5f), Right = new(1f, 0.5f), BottomRight = new(1f, 0f);

    static class Layout
    {
        public static readonly Vector2 ButtonAt = new(-190f, 570f), ButtonSize = new(130f, 130f);
        public static readonly Vector2 PageSize = new(1240f, 880f);
        public static readonly Vector2 NumberAt = new(0f, -40f), NumberSize = new(1000f, 60f);
        public static readonly Vector2 TitleAt = new(0f, -100f), TitleSize = new(1100f, 80f);
        public static readonly Vector2 CountAt = new(0f, -178f), CountSize = new(1000f, 40f);
        /// <summary>
        /// The list starts 225 below the page's top and ends at 845 of 880. Rows of 110 with gaps
        /// of 14 fit five times (5 * 110 + 4 * 14 = 606 of 620); a sixth would need 730 and run
        /// past the page's lower edge.
        /// </summary>
        public static readonly Vector2 ListAt = new(0f, -225f), ListSize = new(1080f, 620f);
        public static readonly Vector2 CloseAt = new(-30f, -30f), CloseSize = new(90f, 90f);
        public const float CountFont = 32f;
        public const float NumberFont = 38f, TitleFont = 56f, Spacing = 14f;

        public static readonly Vector2 RowSize = new(1080f, 110f);
        public static readonly Vector2 IconAt = new(20f, 0f), IconSize = new(90f, 90f);
        public static readonly Vector2 NameAt = new(140f, 0f), NameSize = new(650f, 90f);
        public static readonly Vector2 TickAt = new(-40f, 0f), TickSize = new(80f, 80f);
        /// <summary>
        /// Shares the row's right end with the tick, which is harmless because Story.Build shows
        /// just one of them. It spans 840 to 1060 of the row's 1080, while the name ends at 790, so
        /// a wider name box has 50 to grow into.
        /// </summary>
        public static readonly Vector2 HintAt = new(-20f, 0f), HintSize = new(220f, 90f);
        public const float RowFont = 42f, HintFont = 36f;

        public static readonly Vector2 HintWindowSize = new(980f, 520f);
        public static readonly Vector2 HintTextAt = new(0f, 40f), HintTextSize = new(860f, 300f);
        public static readonly Vector2 LockAt = new(0f, 110f), LockSize = new(110f, 110f);
        public static readonly Vector2 LockedTextAt = new(0f, -20f), LockedTextSize = new(860f, 140f);
        public static readonly Vector2 UnlockAt = new(0f, 60f), UnlockSize = new(420f, 100f);
        public const float HintWindowFont = 40f;
    }

    /// <summary>
    /// Holds the "{0}" that Story.Build replaces with the chapter's index plus one, so index 0
    /// reads as chapter 1.
    /// </summary>
    public static StringT ChapterNumber => UiTexts.Get("StoryPageView.ChapterNumber");
    public static StringT Hint => UiTexts.Get("StoryPageView.Hint");
    public static StringT LockedText => UiTexts.Get("StoryPageView.LockedText");
    public static StringT Unlock => UiTexts.Get("StoryPageView.Unlock");

    public static Story Build(Transform canvas, Story.Chapter[] chapters, AudioManager audio)
    {
        var root = HudKit.Stretched("StoryPage", canvas);
        // Covers the whole canvas and takes raycasts, so clicks beside the page don't reach what
        // lies behind it.
        HudKit.Image(root, null, new Color(0.05f, 0.04f, 0.08f, 0.45f), raycast: true);
        var page = HudKit.Element("Page", root, Centre, Centre, Vector2.Zero, Layout.PageSize);
        HudKit.Image(page, "ui_panel", Color.white, raycast: true);
        var number = HudKit.Label(HudKit.Element("ChapterNumber", page, TopCentre, TopCentre, Layout.NumberAt, Layout.NumberSize), "", Layout.NumberFont, HudKit.Ink);
        var title = HudKit.Label(HudKit.Element("ChapterTitle", page, TopCentre, TopCentre, Layout.TitleAt, Layout.TitleSize), "", Layout.TitleFont, HudKit.Ink, TextAnchor.MiddleCenter, "title");
        var count = HudKit.Label(HudKit.Element("ChapterCount", page, TopCentre, TopCentre, Layout.CountAt, Layout.CountSize), "", Layout.CountFont, HudKit.Ink);
        var list = HudKit.Element("Quests", page, TopCentre, TopCentre, Layout.ListAt, Layout.ListSize);
        // Rows keep their own height of 110 and stack from the top; with height control or forced
        // expansion on, the group would resize or spread them when a chapter has few quests.
        list.gameObject.AddComponent(new VerticalLayoutGroup { spacing = Layout.Spacing, childControlHeight = false, childForceExpandHeight = false });

        // Missing chapters become an empty array, on which SetupPage returns early: the page still
        // opens, with its labels blank and no rows.
        var story = root.gameObject.AddComponent(new Story { storyChapter = chapters ?? Array.Empty<Story.Chapter>(), content = list.gameObject, storyPage = page.gameObject });
        story.chapterTitleText = title;
        story.chapterNum = number;
        story.chapterCount = count;
        story.chapterFormat = ChapterNumber;
        // The template hangs under the root and not in the list, so the layout group gives it no
        // space and Story.Build, which destroys the old rows, leaves it alone.
        story.questTemplate = Row(root, audio);
        Close(page, audio, story.ClosePage);
        BuildHint(root, story, audio);
        root.gameObject.SetActive(false);
        return story;
    }

    /// <summary>The round story button over the bag button; it opens the page.</summary>
    public static GameObject Button(Transform canvas, Story story)
    {
        var rt = HudKit.Element("StoryButton", canvas, new Vector2(1f, 0f), Centre, Layout.ButtonAt, Layout.ButtonSize);
        // StoryKeys sits here and not on the page because its Update has to see the key that opens
        // the page while the page is inactive. The button calls the same OpenPage, so both ways in
        // obey its check that no other window is open.
        var keys = rt.gameObject.AddComponent(new StoryKeys { story = story });
        HudKit.Button(rt, null, 0f, keys.OpenPage, "ui_story");
        // The bag's dustbin takes its place while the bag is open.
        rt.gameObject.AddComponent<HudUnderBag>();
        return rt.gameObject;
    }

    static GameObject Row(RectTransform root, AudioManager audio)
    {
        var rt = HudKit.Element("QuestRow", root, Centre, Centre, Vector2.Zero, Layout.RowSize);
        HudKit.Image(rt, "ui_slot", Color.white);
        var row = rt.gameObject.AddComponent<QuestRow>();
        row.itemIcon = HudKit.Image(HudKit.Element("Icon", rt, Left, Left, Layout.IconAt, Layout.IconSize), null, Color.white);
        // The picture must be a raycast target for QuestLookup on the same object to get pointer
        // enter and exit.
        row.itemIcon.raycastTarget = true;
        row.itemIcon.gameObject.AddComponent(new QuestLookup { row = row });
        row.itemName = HudKit.Label(HudKit.Element("Name", rt, Left, Left, Layout.NameAt, Layout.NameSize), "", Layout.RowFont, HudKit.Ink, TextAnchor.MiddleLeft);
        var tick = HudKit.Element("Tick", rt, Right, Right, Layout.TickAt, Layout.TickSize);
        HudKit.Image(tick, "ui_tick", Color.white);
        row.completedIcon = tick.gameObject;
        var hint = HudKit.Button(HudKit.Element("HintButton", rt, Right, Right, Layout.HintAt, Layout.HintSize), Hint, Layout.HintFont, null, "ui_button_gold");
        // Bound by object and method name because this button belongs to a template. A lambda over
        // row would hold the template's own QuestRow, whose story is never set, so its OpenHint
        // would do nothing.
        hint.onClick.AddBinding(rt.gameObject, nameof(QuestRow.OpenHint));
        Click(hint, audio);
        row.hintBtn = hint.gameObject;
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    static void BuildHint(RectTransform root, Story story, AudioManager audio)
    {
        // Added to the root after the page, so it is drawn in front of it, and it goes away with
        // the page when the root is switched off.
        var window = HudKit.Stretched("HintPopUp", root);
        HudKit.Image(window, null, new Color(0.05f, 0.04f, 0.08f, 0.35f), raycast: true);
        var panel = HudKit.Element("Panel", window, Centre, Centre, Vector2.Zero, Layout.HintWindowSize);
        HudKit.Image(panel, "ui_panel", Color.white, raycast: true);

        var unlocked = HudKit.Stretched("Unlocked", panel);
        story.hinttext = HudKit.Label(HudKit.Element("HintText", unlocked, Centre, Centre, Layout.HintTextAt, Layout.HintTextSize), "", Layout.HintWindowFont, HudKit.Ink);
        story.hinttext.horizontalOverflow = HorizontalWrapMode.Wrap;

        // Fills the same panel as the unlocked part; Story.OpenHint turns one on and the other off
        // according to the saved hint.
        var locked = HudKit.Stretched("Locked", panel);
        HudKit.Image(HudKit.Element("Lock", locked, Centre, Centre, Layout.LockAt, Layout.LockSize), "ui_lock", Color.white);
        var text = HudKit.Label(HudKit.Element("LockedText", locked, Centre, Centre, Layout.LockedTextAt, Layout.LockedTextSize), LockedText, Layout.HintWindowFont, HudKit.Ink);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        var unlock = HudKit.Button(HudKit.Element("Unlock", locked, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Layout.UnlockAt, Layout.UnlockSize), Unlock, Layout.HintWindowFont, story.AskHint, "ui_button_green");
        Click(unlock, audio);
        Close(panel, audio, story.CloseHint);

        story.hintPopUp = window.gameObject;
        story.hintLockedObject = locked.gameObject;
        story.hintUnlockedObject = unlocked.gameObject;
        window.gameObject.AddComponent(new UIText { Texts = new[] { new UIText.Text { TextBox = text, text = LockedText } } });
        window.gameObject.SetActive(false);
    }

    /// <summary>
    /// The caller's action does all the closing, including telling the window stack, so the button,
    /// the keys and Cancel end in the same method.
    /// </summary>
    static void Close(RectTransform panel, AudioManager audio, Action close)
    {
        var button = HudKit.Button(HudKit.Element("Close", panel, TopRight, TopRight, Layout.CloseAt, Layout.CloseSize), null, 0f, close, "ui_close");
        Click(button, audio);
    }

    static void Click(Button button, AudioManager audio)
    {
        // Adds the sound beside the button's own action; without an audio manager the button works
        // silently.
        if (audio != null) button.onClick.AddListener(() => audio.Play(PopupTemplates.ClickSound));
    }
}
