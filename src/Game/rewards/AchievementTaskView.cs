/*
 * Builds the task board's object tree once and returns its AchievementTask, which does the work
 * from then on. Build makes the frame and the clipped list, attaches the component, adds one row
 * for each rule, then the close button and the messages, and hides the root last. Rows start
 * blank; their texts, colours and button states are written when the panel is shown. The component
 * finds these parts by name, so the element names here must match the ones it looks up.
 */
using System.Numerics;
using Shellbrook.Engine;
using Shellbrook.Game.Quill;

namespace Shellbrook.Game;

/// <summary>
/// The task board's window: a scrolling list of the 22 task rows (name, task, reward, status button),
/// a close cross, and the two claim messages "failed" and "reward" over it. Made hidden.
/// </summary>
public static class AchievementTaskView
{
    public const string PanelName = "AchievementTask";
    /// <summary>
    /// Points as fractions of the parent, from 0 at the left or bottom to 1 at the right or top.
    /// Offsets from a top edge are therefore negative to go down.
    /// </summary>
    static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1f), TopRight = new(1f, 1f);

    /// <summary>Where the window sits and how big its parts are, in canvas units (1920 x 1080).</summary>
    public static class Layout
    {
        public static readonly Vector2 PanelSize = new(1560f, 960f);
        public static readonly Vector2 TitleAt = new(0f, -28f), TitleSize = new(1200f, 90f);
        public static readonly Vector2 CloseAt = new(-24f, -24f), CloseSize = new(90f, 90f);
        public static readonly Vector2 ListAt = new(0f, -130f);
        public const float ListWidth = 1460f, RowHeight = 140f, RowGap = 12f;
        public const int VisibleRows = 5;
        /// <summary>
        /// The distance from one row's top to the next, 140 + 12 = 152. Row positions, the list's
        /// height and the panel's own rowStep all take it from here; if they differed, the selected
        /// row would be scrolled to the wrong place.
        /// </summary>
        public static float RowStep => RowHeight + RowGap;
        public static readonly Vector2 HintAt = new(0f, 22f), HintSize = new(1400f, 50f);

        // One row: name and task down the left, the reward in the middle, the button on the right.
        public static readonly Vector2 NameAt = new(30f, -14f), NameSize = new(520f, 60f);
        public static readonly Vector2 TaskAt = new(30f, -74f), TaskSize = new(520f, 52f);
        /// <summary>
        /// Across a row 1460 wide, the reward runs from 570 to 1130 and the button from 1200 to
        /// 1430. Widening either has only the 70 units between them to use.
        /// </summary>
        public static readonly Vector2 RewardAt = new(570f, 0f), RewardSize = new(560f, 124f);
        public static readonly Vector2 StatusAt = new(-30f, 0f), StatusSize = new(230f, 96f);
        public const float TitleFont = 60f, NameFont = 40f, TaskFont = 32f, RewardFont = 30f, StatusFont = 38f, HintFont = 28f;

        public static readonly Color RowTint = new(0.93f, 0.9f, 0.84f, 1f);
        /// <summary>
        /// The inset is negative because it is added to a stretched element's size: the text gets
        /// 910 x 210 inside the 1000 x 260 box.
        /// </summary>
        public static readonly Vector2 MessageSize = new(1000f, 260f), MessageTextInset = new(-90f, -50f);
        public const float MessageFont = 46f, MessageSeconds = 2.5f;
    }

    public static StringT Title => UiTexts.Get("AchievementTaskView.Title");
    public static StringT Hint => UiTexts.Get("AchievementTaskView.Hint");

    public static AchievementTask Build(Transform canvas, AchievementContent content)
    {
        var (root, panel) = RewardWindow.Build(PanelName, canvas, Layout.PanelSize);
        RewardLabel.On(HudKit.Label(HudKit.Element("Title", panel, Top, Top, Layout.TitleAt, Layout.TitleSize), Title, Layout.TitleFont, HudKit.Ink, TextAnchor.MiddleCenter, "title"), Title);
        RewardLabel.On(HudKit.Label(HudKit.Element("Hint", panel, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Layout.HintAt, Layout.HintSize), Hint, Layout.HintFont, HudKit.Ink), Hint);

        var viewport = HudKit.Element("List", panel, Top, Top, Layout.ListAt, new Vector2(Layout.ListWidth, Layout.VisibleRows * Layout.RowStep));
        // The clear image gives the pointer something to hit in the gaps between rows, so the
        // wheel works there too.
        HudKit.Image(viewport, null, Color.clear, raycast: true);
        viewport.gameObject.AddComponent<RectMask2D>();
        int count = AchievementRules.Tasks.Length;
        // As tall as the whole list: 22 rows make 3344 units behind a 760 unit opening, so it can
        // scroll by 2584. Hung from the top, its Y is 0 at the first row and grows as the list
        // moves up, which is what KeepInView reckons with.
        var list = HudKit.Element("Contents", viewport, Top, Top, Vector2.Zero, new Vector2(Layout.ListWidth, count * Layout.RowStep));
        viewport.gameObject.AddComponent(new ScrollRect { content = list, viewport = viewport, horizontal = false, scrollSensitivity = Layout.RowStep });

        // Made before the close button, which needs its Close method. With no content the rows
        // still appear, but without texts or rewards.
        var task = root.gameObject.AddComponent(new AchievementTask
        {
            contents = list.gameObject, scrollContent = list, rowStep = Layout.RowStep, visibleRows = Layout.VisibleRows,
            rowContent = content?.tasks ?? Array.Empty<AchievementContent.TaskRow>(),
        });
        // The rules decide which rows exist and in what order, and selection uses the same index.
        // Content only supplies a row's texts and reward.
        for (int i = 0; i < count; i++) Row(list, i, AchievementRules.Tasks[i].key, Find(content, AchievementRules.Tasks[i].key));

        HudKit.Button(HudKit.Element("Close", panel, TopRight, TopRight, Layout.CloseAt, Layout.CloseSize), null, 0f, task.Close, "ui_close");
        // Both messages hang directly from the root, where HideMessages looks for them. The row
        // label also called "reward" does not clash, as it is looked up from its own row.
        Message("failed", root, content?.failed, wave: false);
        Message("reward", root, content?.reward, wave: true);
        root.gameObject.SetActive(false);
        return task;
    }

    /// <summary>
    /// The first entry with the key is used. No match gives null, which Row turns into a reward of
    /// nothing.
    /// </summary>
    static AchievementContent.TaskRow Find(AchievementContent content, string key)
        => content?.tasks?.FirstOrDefault(t => t?.key == key);

    static void Row(RectTransform list, int index, string key, AchievementContent.TaskRow data)
    {
        var row = HudKit.Element(key, list, Top, Top, new Vector2(0f, -index * Layout.RowStep), new Vector2(Layout.ListWidth, Layout.RowHeight));
        HudKit.Image(row, "ui_panel", Layout.RowTint);
        var selected = HudKit.Stretched(AchievementTask.SelectedMarker, row);
        HudKit.Image(selected, "ui_slot_selected", Color.white);
        selected.gameObject.SetActive(false);
        var left = new Vector2(0f, 1f);
        HudKit.Label(HudKit.Element("name", row, left, left, Layout.NameAt, Layout.NameSize), "", Layout.NameFont, Color.black, TextAnchor.MiddleLeft, "title");
        HudKit.Label(HudKit.Element("task", row, left, left, Layout.TaskAt, Layout.TaskSize), "", Layout.TaskFont, Color.black, TextAnchor.MiddleLeft);
        var reward = HudKit.Label(HudKit.Element("reward", row, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Layout.RewardAt, Layout.RewardSize), "", Layout.RewardFont, Color.black, TextAnchor.MiddleLeft);
        reward.horizontalOverflow = HorizontalWrapMode.Wrap;
        var status = HudKit.Button(HudKit.Element("status", row, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Layout.StatusAt, Layout.StatusSize), "", Layout.StatusFont, null, "ui_price_box");
        // Stays off until setTaskStatus finds the reward waiting.
        status.interactable = false;
        // The item array is copied, so replacing an entry in the row's array leaves the loaded
        // content as it was.
        row.gameObject.AddComponent(new GetAchievementReward
        {
            shelly = data?.shelly ?? 0, feather = data?.feather ?? 0,
            items = (data?.items ?? Array.Empty<GetAchievementReward.ItemReward>()).ToArray(),
        });
    }

    static void Message(string name, RectTransform root, StringT text, bool wave)
    {
        var box = HudKit.Element(name, root, Centre, Centre, Vector2.Zero, Layout.MessageSize);
        HudKit.Image(box, "ui_panel", HudKit.Cream, raycast: true);
        var message = box.gameObject.AddComponent(new RewardMessage { showSeconds = Layout.MessageSeconds });
        // The whole box is a button, so a click anywhere on it puts the message away.
        box.gameObject.AddComponent<Button>().onClick.AddListener(message.Hide);
        var inset = HudKit.Stretched("Text", box);
        inset.sizeDelta = Layout.MessageTextInset; // clear of the panel's frame
        var label = HudKit.Label(inset, text ?? "", Layout.MessageFont, HudKit.Ink, TextAnchor.MiddleCenter, "title");
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        message.text = label;
        message.words = text;
        if (wave) TextEffects.Wave(label.gameObject, loop: QuillText.LoopMode.LOOP);
        box.gameObject.SetActive(false);
    }
}
