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
    static readonly Vector2 TopCentre = new(0.5f, 1f), BottomCentre = new(0.5f, 0f);

    /// <summary>Where the windows sit and how big their parts are, in canvas units (1920 x 1080).</summary>
    static class Layout
    {
        // The counter: just past the fatigue bar's feather, below the money.
        public static readonly Vector2 CounterAt = new(484f, -132f), CounterSize = new(112f, 64f);
        public const float CounterFont = 32f;
        // What the badge counts, shown under it on hover.
        public static readonly Vector2 HintAt = new(-120f, -12f), HintSize = new(700f, 150f), HintTextInset = new(-70f, -44f);
        public const float HintFont = 28f;

        // The exhaustion window: low on the screen, a message over a row of buttons.
        public static readonly Vector2 ExhaustionAt = new(0f, -400f), ExhaustionSize = new(900f, 260f);
        public static readonly Vector2 ExhaustionMessageAt = new(0f, 50f), ExhaustionMessageSize = new(820f, 130f);
        public static readonly Vector2 ExhaustionRowAt = new(0f, -65f), ExhaustionRowSize = new(800f, 100f);
        public static readonly Vector2 ExhaustionButtonSize = new(340f, 90f);
        public const float ExhaustionSpacing = 60f, ExhaustionFont = 38f, ExhaustionButtonFont = 36f;
        public const float ExhaustionSlide = 60f, ExhaustionFadeSpeed = 4f;

        // The report: a title, the list of rows, the takings and the close button.
        public static readonly Vector2 ReportSize = new(1000f, 820f);
        public static readonly Vector2 ReportTitleAt = new(0f, -30f), ReportTitleSize = new(900f, 80f);
        public static readonly Vector2 ReportListAt = new(0f, -130f), ReportListSize = new(900f, 520f);
        public static readonly Vector2 TotalLabelAt = new(-180f, 150f), TotalLabelSize = new(400f, 70f);
        public static readonly Vector2 TotalAt = new(200f, 150f), TotalSize = new(300f, 70f);
        public static readonly Vector2 ReportCloseAt = new(0f, 40f), ReportCloseSize = new(300f, 90f);
        public const float ReportTitleFont = 52f, TotalFont = 44f, ReportCloseFont = 40f, RowSpacing = 8f;
        // The last seven days' income, in the corner left of the close button.
        public static readonly Vector2 SparklineAnchor = new(0f, 0f), SparklineAt = new(44f, 40f), SparklineSize = new(270f, 105f);

        // One row of the report: name, quantity, price.
        public static readonly Vector2 RowSize = new(900f, 60f);
        public static readonly Vector2 RowNameAt = new(10f, 0f), RowNameSize = new(520f, 56f);
        public static readonly Vector2 RowQuantityAt = new(140f, 0f), RowQuantitySize = new(120f, 56f);
        public static readonly Vector2 RowPriceAt = new(-10f, 0f), RowPriceSize = new(200f, 56f);
        public const float RowFont = 36f;
    }

    public static StringT FirstWarning => UiTexts.Get("SleepWindowsView.FirstWarning");
    public static StringT SecondWarning => UiTexts.Get("SleepWindowsView.SecondWarning");
    public static StringT Ok => UiTexts.Get("SleepWindowsView.Ok");
    public static StringT UseFeather => UiTexts.Get("SleepWindowsView.UseFeather");
    public static StringT WalkOn => UiTexts.Get("SleepWindowsView.WalkOn");
    public static StringT ReportTitle => UiTexts.Get("SleepWindowsView.ReportTitle");
    public static StringT ReportTotal => UiTexts.Get("SleepWindowsView.ReportTotal");
    public static StringT Close => UiTexts.Get("SleepWindowsView.Close");

    /// <summary>Just past the feather at the end of the fatigue bar, on a dark tab so it reads over any ground.</summary>
    public static StringT FeatherHint => UiTexts.Get("SleepWindowsView.FeatherHint");

    public static FeatherCounter FeatherCounter(Transform canvas)
    {
        var rt = HudKit.Element("FeatherCounter", canvas, new Vector2(0f, 1f), new Vector2(0f, 1f), Layout.CounterAt, Layout.CounterSize);
        HudKit.Image(rt, "ui_panel_dark", Color.white, raycast: true);
        rt.gameObject.AddComponent<HudUnderBag>(); // it sits where the bag's edge lies
        var label = HudKit.ShrinkToFit(HudKit.Label(HudKit.InsideFrame("Count", rt), "", Layout.CounterFont, HudKit.Cream, TextAnchor.MiddleCenter, "title"));
        // What the badge counts, below it while the pointer rests on it.
        var hint = HudKit.Element("Hint", rt, new Vector2(0f, 0f), new Vector2(0f, 1f), Layout.HintAt, Layout.HintSize);
        HudKit.Image(hint, "ui_panel_dark", Color.white);
        HudKit.Label(HudKit.Element("Text", hint, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Layout.HintTextInset), FeatherHint, Layout.HintFont, HudKit.Cream);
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
        var root = HudKit.Element("AsleepBoxPopUp", canvas, Centre, Centre, Layout.ExhaustionAt, Layout.ExhaustionSize);
        root.gameObject.AddComponent<CanvasGroup>();
        HudKit.Image(root, "ui_panel", Color.white, raycast: true);
        var message = HudKit.Label(HudKit.Element("Message", root, Centre, Centre, Layout.ExhaustionMessageAt, Layout.ExhaustionMessageSize), "", Layout.ExhaustionFont, HudKit.Ink);
        message.horizontalOverflow = HorizontalWrapMode.Wrap;
        var box = root.gameObject.AddComponent(new AsleepBoxPopUp { message = message });
        var popup = root.gameObject.AddComponent(new UIPopup { fadeInSpeed = Layout.ExhaustionFadeSpeed, fadeOutSpeed = Layout.ExhaustionFadeSpeed, fadeTransition = UIPopup.FadeTransition.SlideUp, transitionDistance = Layout.ExhaustionSlide, freezesWorld = false });
        // A row that centres what is shown: the walk-on button alone when no feather is held.
        var row = HudKit.Element("Buttons", root, Centre, Centre, Layout.ExhaustionRowAt, Layout.ExhaustionRowSize);
        row.gameObject.AddComponent(new HorizontalLayoutGroup
        {
            spacing = Layout.ExhaustionSpacing, childAlignment = TextAnchor.MiddleCenter,
            childControlWidth = false, childControlHeight = false, childForceExpandWidth = false, childForceExpandHeight = false,
        });
        var size = Layout.ExhaustionButtonSize;
        var feather = HudKit.Button(HudKit.Element("UseFeather", row, Centre, Centre, Vector2.Zero, size), UseFeather, Layout.ExhaustionButtonFont, box.Confirm, "ui_button_green");
        box.featherButton = feather.gameObject;
        var walkOn = HudKit.Button(HudKit.Element("WalkOn", row, Centre, Centre, Vector2.Zero, size), WalkOn, Layout.ExhaustionButtonFont, box.WalkOn);
        // Enter or Y uses a feather (when one is held), N or Esc walks on; Space stays the interact key out here.
        root.gameObject.AddComponent(new AnswerKeys { yes = feather, no = walkOn, interactKeysAnswer = false });
        root.gameObject.AddComponent(new FeatherKey { feather = feather });
        popup.CloseImmediate();
        return box;
    }

    public static EndDayReport EndDayReport(Transform canvas)
    {
        var root = HudKit.Element("EndDayReport", canvas, Centre, Centre, Vector2.Zero, Layout.ReportSize);
        HudKit.Image(root, "ui_panel", Color.white, raycast: true);
        HudKit.Label(HudKit.Element("Title", root, TopCentre, TopCentre, Layout.ReportTitleAt, Layout.ReportTitleSize), ReportTitle, Layout.ReportTitleFont, HudKit.Ink, TextAnchor.MiddleCenter, "title");

        var list = HudKit.Element("List", root, TopCentre, TopCentre, Layout.ReportListAt, Layout.ReportListSize);
        list.gameObject.AddComponent(new VerticalLayoutGroup { spacing = Layout.RowSpacing, childControlHeight = false, childForceExpandHeight = false });

        var template = Row(root);

        HudKit.Label(HudKit.Element("TotalLabel", root, BottomCentre, BottomCentre, Layout.TotalLabelAt, Layout.TotalLabelSize), ReportTotal, Layout.TotalFont, HudKit.Ink, TextAnchor.MiddleLeft, "title");
        var total = HudKit.Label(HudKit.Element("Total", root, BottomCentre, BottomCentre, Layout.TotalAt, Layout.TotalSize), "0", Layout.TotalFont, HudKit.Ink, TextAnchor.MiddleRight, "title");

        root.gameObject.AddComponent<AnimationController>();
        var anim = root.gameObject.AddComponent(new Animator { controller = ReportAnimations() });
        var report = root.gameObject.AddComponent(new EndDayReport { list = list.gameObject, _itemSoldTemplate = template.gameObject, totalPriceText = total, anim = anim });
        var close = HudKit.Button(HudKit.Element("Close", root, BottomCentre, BottomCentre, Layout.ReportCloseAt, Layout.ReportCloseSize), Close, Layout.ReportCloseFont, report.Close);
        IncomeSparklineView.Build(root, Layout.SparklineAnchor, Layout.SparklineAt, Layout.SparklineSize);
        root.gameObject.AddComponent(new AnswerKeys { yes = close, no = close });
        root.gameObject.SetActive(false);
        return report;
    }

    static RectTransform Row(RectTransform parent)
    {
        var row = HudKit.Element("ItemSold", parent, TopCentre, TopCentre, Vector2.Zero, Layout.RowSize);
        var name = HudKit.Label(HudKit.Element("Name", row, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Layout.RowNameAt, Layout.RowNameSize), "", Layout.RowFont, HudKit.Ink, TextAnchor.MiddleLeft);
        var qty = HudKit.Label(HudKit.Element("Quantity", row, Centre, Centre, Layout.RowQuantityAt, Layout.RowQuantitySize), "", Layout.RowFont, HudKit.Ink);
        var price = HudKit.Label(HudKit.Element("Price", row, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Layout.RowPriceAt, Layout.RowPriceSize), "", Layout.RowFont, HudKit.Ink, TextAnchor.MiddleRight);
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
