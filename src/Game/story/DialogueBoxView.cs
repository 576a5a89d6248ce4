/*
 * Build assembles the dialogue window under the canvas, hands its labels, images, buttons and
 * animator to a DialogueBox, and returns that box with the window inactive. DialogueBox.Begin
 * later activates the object and fills in the texts, while its ShowButtons decides when the two
 * answers appear. Closing runs through the animator made here: DialogueBox sets the Close
 * parameter, the closing state plays, and its event calls DialogueBox.Closed, which deactivates
 * the window.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Builds the dialogue window: a wide panel low on the screen, the portrait at its left, the name on a tag above, Yes and No over its right end.</summary>
public static class DialogueBoxView
{
    /// <summary>
    /// DialogueBox.OnEnable plays this state by name, so a window activated again starts from it
    /// and not from the closing state it ended in.
    /// </summary>
    public const string OpenState = "Open";
    public const string ClosingState = "Closing";
    /// <summary>
    /// Serves as both the closing state's length and its event's time, so the window goes just as
    /// the state ends.
    /// </summary>
    const float CloseSeconds = 0.15f;

    static readonly Vector2 BottomCentre = new(0.5f, 0f), Centre = new(0.5f, 0.5f);
    static readonly Vector2 BottomLeft = Vector2.Zero, TopLeft = new(0f, 1f), TopRight = new(1f, 1f);

    static class Layout
    {
        /// <summary>
        /// Offsets count from the anchor corner with y upward. The text starts at 330, past the
        /// portrait's right edge at 40 + 250 = 290, and ends at 330 + 1190 = 1520, 40 short of the
        /// panel's width.
        /// </summary>
        public static readonly Vector2 PanelAt = new(0f, 30f), PanelSize = new(1560f, 330f);
        public static readonly Vector2 PortraitAt = new(40f, 40f), PortraitSize = new(250f, 250f);
        public static readonly Vector2 NameAt = new(320f, -30f), NameSize = new(420f, 80f);
        public static readonly Vector2 TextAt = new(330f, -70f), TextSize = new(1190f, 240f);
        /// <summary>
        /// Measured leftward from the panel's right edge: No covers -270 to -40 and Yes -530 to
        /// -300, a gap of 30. A wider button needs YesAt moved too.
        /// </summary>
        public static readonly Vector2 YesAt = new(-300f, 40f), NoAt = new(-40f, 40f), ButtonSize = new(230f, 100f);
        public const float NameFont = 40f, TextFont = 44f, ButtonFont = 42f;
        public static readonly Vector2 HeartsAt = new(760f, -26f);
        public const float HeartSize = 52f, HeartGap = 6f;
    }

    /// <summary>
    /// Looked up at each read; DialogueBox.Begin reads both captions again at every start,
    /// replacing the ones given to the buttons in Build.
    /// </summary>
    public static StringT Yes => UiTexts.Get("DialogueBoxView.Yes");
    public static StringT No => UiTexts.Get("DialogueBoxView.No");

    public static DialogueBox Build(Transform canvas, AudioManager audio)
    {
        var panel = HudKit.Element("DialogueBox", canvas, BottomCentre, BottomCentre, Layout.PanelAt, Layout.PanelSize);
        HudKit.Image(panel, "ui_dialog_box", Color.white, raycast: true);
        var portraitFrame = HudKit.Element("Portrait", panel, BottomLeft, BottomLeft, Layout.PortraitAt, Layout.PortraitSize);
        var portrait = HudKit.Image(portraitFrame, null, Color.white);
        var tag = HudKit.Element("NameTag", panel, TopLeft, BottomLeft, Layout.NameAt, Layout.NameSize);
        HudKit.Image(tag, "ui_name_tag", Color.white);
        var name = HudKit.Label(HudKit.Stretched("Name", tag), "", Layout.NameFont, HudKit.Ink, TextAnchor.MiddleCenter, "title");
        var text = HudKit.Label(HudKit.Element("Text", panel, TopLeft, TopLeft, Layout.TextAt, Layout.TextSize), "", Layout.TextFont, HudKit.Ink, TextAnchor.UpperLeft);
        text.horizontalOverflow = HorizontalWrapMode.Wrap;

        // The box has to exist before the answers are built, because their click handlers are
        // methods of this instance.
        var box = panel.gameObject.AddComponent(new DialogueBox { nameText = name, dialogueText = text, characterIcon = portrait });
        box.hearts = Hearts(panel, out box.heartsRow);
        box.yesButton = Answer("Yes", panel, Layout.YesAt, Yes, box.YesButton, audio, out box.yes);
        box.noButton = Answer("No", panel, Layout.NoAt, No, box.NoButton, audio, out box.No);
        box.anim = panel.gameObject.AddComponent(new Animator { controller = Controller() });
        panel.gameObject.SetActive(false);
        return box;
    }

    // On a dark tab of their own, so the empty hearts read against any ground.
    static Image[] Hearts(RectTransform panel, out GameObject row)
    {
        var hearts = new Image[Bonds.MaxLevel];
        // One gap before each heart and one after the last: three hearts would take 3 * 58 + 6 =
        // 180, with left edges at 6, 64 and 122.
        float width = hearts.Length * (Layout.HeartSize + Layout.HeartGap) + Layout.HeartGap;
        var back = HudKit.Element("Hearts", panel, TopLeft, BottomLeft, Layout.HeartsAt, new Vector2(width, Layout.HeartSize + 2 * Layout.HeartGap));
        HudKit.Image(back, "ui_panel_dark", new Color(1f, 1f, 1f, 0.9f));
        for (int i = 0; i < hearts.Length; i++)
        {
            var at = new Vector2(Layout.HeartGap + i * (Layout.HeartSize + Layout.HeartGap), Layout.HeartGap);
            var rt = HudKit.Element("Heart" + (i + 1), back, BottomLeft, BottomLeft, at, new Vector2(Layout.HeartSize, Layout.HeartSize));
            hearts[i] = HudKit.Image(rt, "fx_heart", Color.white);
        }
        row = back.gameObject;
        row.SetActive(false);
        return hearts;
    }

    /// <summary>
    /// The name also picks the sprite: exactly "Yes" gives green, anything else red. With no audio
    /// the button still works, only silently.
    /// </summary>
    static GameObject Answer(string name, RectTransform panel, Vector2 at, StringT caption, Action click, AudioManager audio, out Text label)
    {
        var rt = HudKit.Element(name, panel, TopRight, new Vector2(1f, 0f), at, Layout.ButtonSize);
        var button = HudKit.Button(rt, caption, Layout.ButtonFont, click, name == "Yes" ? "ui_button_green" : "ui_button_red");
        if (audio != null) button.onClick.AddListener(() => audio.Play(PopupTemplates.ClickSound));
        label = button.GetComponentInChildren<Text>(includeInactive: true);
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    static AnimatorController Controller()
    {
        var c = new AnimatorController { name = "DialogueBox", defaultState = OpenState };
        c.AddParameter(AnimatorParams.Close, AnimatorParameterType.Bool);
        // Looping keeps the window in this state until Close turns true.
        c.AddState(OpenState, 0f, loop: true);
        var closing = c.AddState(ClosingState, CloseSeconds);
        // The link back to the box: without this event an animated close would never reach Closed,
        // leaving the window active and still registered as open.
        closing.events.Add(new AnimationEvent { time = CloseSeconds, operation = nameof(DialogueBox.Closed) });
        c.AddTransition(OpenState, ClosingState, AnimatorController.When(AnimatorParams.Close, AnimatorConditionMode.If));
        return c;
    }
}
