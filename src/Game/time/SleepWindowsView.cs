using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The fatigue windows of the main scene: the feather counter beside the fatigue bar, the two
/// one-time warnings, the exhaustion window and the end-of-day report. All start hidden.
/// </summary>
public static class SleepWindowsView
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static readonly StringT FirstWarning = new("You're getting tired. Sleep in your bed upstairs in the shop, or use an energy feather to feel fresh again.", "你有点累了。可以回店铺楼上的床上睡一觉，或者用一根能量羽毛恢复精神。");
    public static readonly StringT SecondWarning = new("You're exhausted! Go to bed soon, or you'll faint and only be able to crawl.", "你已经筋疲力尽了！快去睡觉，不然会晕倒，只能慢慢爬行。");
    public static readonly StringT Ok = new("OK", "好的");
    public static readonly StringT UseFeather = new("Use a feather", "用羽毛");
    public static readonly StringT WalkOn = new("Walk on slowly", "慢慢走");
    public static readonly StringT ReportTitle = new("Today's sales", "今日销售");
    public static readonly StringT ReportTotal = new("Takings", "总收入");
    public static readonly StringT Close = new("Close", "关闭");

    /// <summary>Just past the feather at the end of the fatigue bar, on a dark tab so it reads over any ground.</summary>
    public static readonly StringT FeatherHint = new(
        "Energy feathers: use one when you are worn out to feel rested again at once.",
        "能量羽毛：筋疲力尽时用一根，立刻恢复精神。");

    public static FeatherCounter FeatherCounter(Transform canvas)
    {
        var rt = HudKit.Element("FeatherCounter", canvas, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(484f, -138f), new Vector2(96f, 50f));
        HudKit.Image(rt, "ui_panel_dark", Color.white, raycast: true);
        var label = HudKit.Label(HudKit.Stretched("Count", rt), "", 34f, HudKit.Cream, TextAnchor.MiddleCenter, "title");
        // What the badge counts, below it while the pointer rests on it.
        var hint = HudKit.Element("Hint", rt, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(-120f, -12f), new Vector2(600f, 130f));
        HudKit.Image(hint, "ui_panel_dark", Color.white);
        HudKit.Label(HudKit.Element("Text", hint, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-40f, -20f)), FeatherHint, 28f, HudKit.Cream);
        hint.gameObject.SetActive(false);
        rt.gameObject.AddComponent(new HoverHint { hint = hint.gameObject });
        return rt.gameObject.AddComponent(new FeatherCounter { _featherQty = label });
    }

    /// <summary>A warning window that opens when its object is switched on.</summary>
    public static GameObject Warning(string name, Transform canvas, StringT text, AudioManager audio)
    {
        var notice = PopupTemplates.Notice(name, canvas, audio);
        if (notice.message != null) notice.message.text = text;
        if (notice.buttonText != null) notice.buttonText.text = Ok;
        notice.popup.gameObject.AddComponent<PopupOnEnable>();
        return notice.popup.gameObject;
    }

    /// <summary>
    /// A panel without a shade, low on the screen: the player is not frozen while it is up and may
    /// still use the stick to walk on slowly, and the warnings in the middle stay readable.
    /// </summary>
    public static AsleepBoxPopUp ExhaustionWindow(Transform canvas)
    {
        var root = HudKit.Element("AsleepBoxPopUp", canvas, Centre, Centre, new Vector2(0f, -400f), new Vector2(900f, 260f));
        root.gameObject.AddComponent<CanvasGroup>();
        HudKit.Image(root, "ui_panel", Color.white, raycast: true);
        var message = HudKit.Label(HudKit.Element("Message", root, Centre, Centre, new Vector2(0f, 50f), new Vector2(820f, 130f)), "", 38f, HudKit.Ink);
        message.horizontalOverflow = HorizontalWrapMode.Wrap;
        var box = root.gameObject.AddComponent(new AsleepBoxPopUp { message = message });
        var popup = root.gameObject.AddComponent(new UIPopup { fadeInSpeed = 4f, fadeOutSpeed = 4f, fadeTransition = UIPopup.FadeTransition.SlideUp, transitionDistance = 60f });
        // A row that centres what is shown: the walk-on button alone when no feather is held.
        var row = HudKit.Element("Buttons", root, Centre, Centre, new Vector2(0f, -65f), new Vector2(800f, 100f));
        row.gameObject.AddComponent(new HorizontalLayoutGroup
        {
            spacing = 60f, childAlignment = TextAnchor.MiddleCenter,
            childControlWidth = false, childControlHeight = false, childForceExpandWidth = false, childForceExpandHeight = false,
        });
        var size = new Vector2(340f, 90f);
        box.featherButton = HudKit.Button(HudKit.Element("UseFeather", row, Centre, Centre, Vector2.Zero, size), UseFeather, 36f, box.Confirm, "ui_button_green").gameObject;
        HudKit.Button(HudKit.Element("WalkOn", row, Centre, Centre, Vector2.Zero, size), WalkOn, 36f, box.WalkOn);
        popup.CloseImmediate();
        return box;
    }

    public static EndDayReport EndDayReport(Transform canvas)
    {
        var root = HudKit.Element("EndDayReport", canvas, Centre, Centre, Vector2.Zero, new Vector2(1000f, 820f));
        HudKit.Image(root, "ui_panel", Color.white, raycast: true);
        HudKit.Label(HudKit.Element("Title", root, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(900f, 80f)), ReportTitle, 52f, HudKit.Ink, TextAnchor.MiddleCenter, "title");

        var list = HudKit.Element("List", root, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(900f, 520f));
        list.gameObject.AddComponent(new VerticalLayoutGroup { spacing = 8f, childControlHeight = false, childForceExpandHeight = false });

        var template = Row(root);

        HudKit.Label(HudKit.Element("TotalLabel", root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-180f, 150f), new Vector2(400f, 70f)), ReportTotal, 44f, HudKit.Ink, TextAnchor.MiddleLeft, "title");
        var total = HudKit.Label(HudKit.Element("Total", root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(200f, 150f), new Vector2(300f, 70f)), "0", 44f, HudKit.Ink, TextAnchor.MiddleRight, "title");

        root.gameObject.AddComponent<AnimationController>();
        var anim = root.gameObject.AddComponent(new Animator { controller = ReportAnimations() });
        var report = root.gameObject.AddComponent(new EndDayReport { list = list.gameObject, _itemSoldTemplate = template.gameObject, totalPriceText = total, anim = anim });
        HudKit.Button(HudKit.Element("Close", root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(300f, 90f)), Close, 40f, report.Close);
        root.gameObject.SetActive(false);
        return report;
    }

    static RectTransform Row(RectTransform parent)
    {
        var row = HudKit.Element("ItemSold", parent, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(900f, 60f));
        var name = HudKit.Label(HudKit.Element("Name", row, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(520f, 56f)), "", 36f, HudKit.Ink, TextAnchor.MiddleLeft);
        var qty = HudKit.Label(HudKit.Element("Quantity", row, Centre, Centre, new Vector2(140f, 0f), new Vector2(120f, 56f)), "", 36f, HudKit.Ink);
        var price = HudKit.Label(HudKit.Element("Price", row, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(200f, 56f)), "", 36f, HudKit.Ink, TextAnchor.MiddleRight);
        row.gameObject.AddComponent(new ItemSoldRow { Name = name, Quantity = qty, Price = price });
        // A row belongs to one showing of the report; the template itself stays switched off, so
        // only its copies ever delete themselves.
        row.gameObject.SetActive(false);
        row.gameObject.AddComponent<Destroy>();
        return row;
    }

    // Closing hides the window and lifts the freeze; opening again starts from "Open".
    static AnimatorController ReportAnimations()
    {
        const float closeSeconds = 0.2f;
        var c = new AnimatorController { name = "EndDayReport", defaultState = "Open" };
        c.AddState("Open", 0f, loop: true);
        var close = c.AddState(Game.EndDayReport.CloseState, closeSeconds);
        close.events.Add(new AnimationEvent { time = closeSeconds, operation = nameof(AnimationController.SetMovementReady) });
        close.events.Add(new AnimationEvent { time = closeSeconds, operation = nameof(AnimationController.SetActiveFalse) });
        return c;
    }
}
