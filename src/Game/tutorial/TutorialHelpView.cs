/*
 * Builds the tutorial's three kinds of window on the canvas and hands back what the caller needs
 * to run them, leaving each one inactive. TutorialInstaller calls these builders during scene
 * set-up and passes the results on to Tutorial; BuildLog runs once per log window in the script.
 * Nothing is kept here between calls: positions come from Layout and the authored texts from the
 * TutorialScript, which must not be null. The title, dismiss line, hint and button caption get
 * their texts through components, while the help's movement and interact labels leave here empty.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The tutorial's windows: the walking and interacting help, the first-find hint and the log windows.</summary>
public static class TutorialHelpView
{
    public const string HelpAnimatorFile = "animators/tutorial_help.json";

    static class Layout
    {
        /// <summary>
        /// Each is passed twice, as anchor and as pivot, so an offset runs from an edge of the
        /// parent to the same edge of the element: negative Y moves down from Top, positive Y up
        /// from Bottom.
        /// </summary>
        public static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);
        public static readonly Vector2 HelpAt = new(0f, -70f), HelpSize = new(1100f, 560f);
        // Wider than the widest screen's canvas.
        public static readonly Vector2 CatcherSize = new(20000f, 4000f);
        public static readonly Vector2 TitleAt = new(0f, -40f), TitleSize = new(1000f, 80f);
        public static readonly Vector2 MovementAt = new(0f, -150f), MovementSize = new(980f, 150f);
        public static readonly Vector2 InteractAt = new(0f, -310f), InteractSize = new(980f, 150f);
        /// <summary>
        /// Counted up from the bottom. In the 560-high panel this line fills 460 to 500 below the
        /// top, starting exactly where the interact text ends (310 + 150), so making that text
        /// taller makes the two overlap.
        /// </summary>
        public static readonly Vector2 DismissAt = new(0f, 40f), DismissSize = new(980f, 60f);
        /// <summary>
        /// The inset is added to a stretched size, hence negative: 1100 - 80 by 124 - 16 leaves
        /// 1020 by 108, a margin of 40 at each side and 8 above and below.
        /// </summary>
        public static readonly Vector2 ZoneAt = new(0f, -215f), ZoneSize = new(1100f, 124f), ZoneTextInset = new(-80f, -16f);
        public static readonly Vector2 LogAt = new(0f, 60f), LogSize = new(1300f, 300f);
        public static readonly Vector2 LogTextAt = new(0f, 30f), LogTextSize = new(1180f, 190f);
        public static readonly Vector2 LogNextAt = new(-30f, 24f), LogNextSize = new(240f, 80f);
        public const float TitleFont = 52f, BodyFont = 40f, HintFont = 32f, ButtonFont = 36f;
    }

    public static StringT Next => UiTexts.Get("TutorialHelpView.Next");

    public sealed class Help
    {
        public GameObject panel;
        public Text movement, interact;
        public Animator anim;
    }

    public static Help BuildHelp(Transform canvas, TutorialScript script, ContentLoader content)
    {
        var rt = HudKit.Element("MovementControls", canvas, Layout.Centre, Layout.Centre, Layout.HelpAt, Layout.HelpSize);
        HudKit.Image(rt, "ui_panel", Color.white, raycast: true);
        // A click anywhere closes the help, so none may reach the joystick or a button under it.
        HudKit.Image(HudKit.Element("ClickCatcher", rt, Layout.Centre, Layout.Centre, Vector2.Zero, Layout.CatcherSize), null, Color.clear, raycast: true);
        var title = HudKit.Label(HudKit.Element("Title", rt, Layout.Top, Layout.Top, Layout.TitleAt, Layout.TitleSize), "", Layout.TitleFont, HudKit.Ink, TextAnchor.MiddleCenter, "title");
        var movement = HudKit.Label(HudKit.Element("Movement", rt, Layout.Top, Layout.Top, Layout.MovementAt, Layout.MovementSize), "", Layout.BodyFont, HudKit.Ink);
        var interact = HudKit.Label(HudKit.Element("Interact", rt, Layout.Top, Layout.Top, Layout.InteractAt, Layout.InteractSize), "", Layout.BodyFont, HudKit.Ink);
        var dismiss = HudKit.Label(HudKit.Element("Dismiss", rt, Layout.Bottom, Layout.Bottom, Layout.DismissAt, Layout.DismissSize), "", Layout.HintFont, HudKit.Ink);
        var go = rt.gameObject;
        // Movement and interact are left out: their texts go to Tutorial separately, beside the
        // labels.
        go.AddComponent(new UIText
        {
            Texts = new[]
            {
                new UIText.Text { TextBox = title, text = script.helpTitle },
                new UIText.Text { TextBox = dismiss, text = script.helpDismiss },
            },
        });
        go.AddComponent<UIController>();
        var anim = go.AddComponent(new Animator { controller = content.Load<AnimatorController>(HelpAnimatorFile) });
        go.SetActive(false);
        return new Help { panel = go, movement = movement, interact = interact, anim = anim };
    }

    /// <summary>The hint shown with the first find's crate, until the first find: what to look for.</summary>
    public static GameObject BuildZoneHint(Transform canvas, TutorialScript script)
    {
        var rt = HudKit.Element("Zone1", canvas, Layout.Top, Layout.Top, Layout.ZoneAt, Layout.ZoneSize);
        HudKit.Image(rt, "ui_panel", Color.white);
        // Inside the panel's rim, so a longer hint wraps before it reaches the frame.
        var inside = HudKit.Element("Text", rt, Vector2.Zero, Vector2.One, Layout.Centre, Vector2.Zero, Layout.ZoneTextInset);
        var text = HudKit.Label(inside, "", Layout.HintFont, HudKit.Ink);
        rt.gameObject.AddComponent(new AssignText { texts = new[] { new AssignText.Texts { textbox = text, text = script.zoneHint } } });
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    public static TutorialLog BuildLog(Transform canvas, TutorialScript.LogWindow window)
    {
        var rt = HudKit.Element(window.name, canvas, Layout.Bottom, Layout.Bottom, Layout.LogAt, Layout.LogSize);
        HudKit.Image(rt, "ui_panel", Color.white, raycast: true);
        var text = HudKit.Label(HudKit.Element("Text", rt, Layout.Centre, Layout.Centre, Layout.LogTextAt, Layout.LogTextSize), "", Layout.BodyFont, HudKit.Ink);
        var go = rt.gameObject;
        // Hidden before TutorialLog is added, because its OnEnable starts typing the first
        // message.
        go.SetActive(false);
        var log = go.AddComponent(new TutorialLog { dialogueText = text, log = window.log, _action = window.action });
        var next = HudKit.Element("Next", rt, new Vector2(1f, 0f), new Vector2(1f, 0f), Layout.LogNextAt, Layout.LogNextSize);
        // The handler belongs to this log, so the component has to exist before the button. A
        // press while a message is being typed is ignored; with two messages, the first press
        // shows the second and the next runs the window's action.
        HudKit.Button(next, "", Layout.ButtonFont, log.DisplayNextSentence);
        // Found by name, so this depends on HudKit.Button calling its label object "Caption".
        var caption = next.Find("Caption").GetComponent<Text>();
        go.AddComponent(new AssignText { texts = new[] { new AssignText.Texts { textbox = caption, text = Next } } });
        go.AddComponent<UIController>();
        return log;
    }
}
