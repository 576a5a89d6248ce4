/*
 * Builds the options panel's object tree in code and connects it to an Option, which then runs it.
 * Build works down the panel with one running height, using a small helper for each kind of
 * control, then makes the result tip and fills in the fields and arrays Option reads. Option finds
 * the languages, page buttons and focus stops by index, so the order of those arrays is a contract
 * between the two classes. Build leaves the window hidden, and the separate settings button made
 * by Button opens it through Option.OpenSetting.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The options window: a titled panel of rows (music, effects, joystick, language, the code box, the
/// publisher's pages, the update page and quitting) and, over it, the code's result tip with the three
/// gift displays, which rest below the screen until a tip shows one.
/// </summary>
public static class OptionView
{
    /// <summary>
    /// Each of these asks UiTexts on every read, so no text is fetched before a control needs it.
    /// The helpers pass on the whole StringT, not the string of one language.
    /// </summary>
    public static StringT Title => UiTexts.Get("OptionView.Title");
    public static StringT Music => UiTexts.Get("OptionView.Music");
    public static StringT Effects => UiTexts.Get("OptionView.Effects");
    public static StringT FixedStick => UiTexts.Get("OptionView.FixedStick");
    public static StringT Language => UiTexts.Get("OptionView.Language");
    public static StringT CodePlaceholder => UiTexts.Get("OptionView.CodePlaceholder");
    public static StringT PasteText => UiTexts.Get("OptionView.PasteText");
    public static StringT ExchangeText => UiTexts.Get("OptionView.ExchangeText");
    public static StringT HubText => UiTexts.Get("OptionView.HubText");
    public static StringT GiftText => UiTexts.Get("OptionView.GiftText");
    public static StringT OrderText => UiTexts.Get("OptionView.OrderText");
    public static StringT StrategyText => UiTexts.Get("OptionView.StrategyText");
    public static StringT UpdateText => UiTexts.Get("OptionView.UpdateText");
    public static StringT QuitText => UiTexts.Get("OptionView.QuitText");
    public static StringT CloseText => UiTexts.Get("OptionView.CloseText");
    public static StringT AdvertsText => UiTexts.Get("OptionView.AdvertsText");
    public static StringT HomeText => UiTexts.Get("OptionView.HomeText");
    public static StringT FeatherText => UiTexts.Get("OptionView.FeatherText");
    public static StringT SpeedText => UiTexts.Get("OptionView.SpeedText");
    public static StringT CoinsText => UiTexts.Get("OptionView.CoinsText");
    public static StringT BackupsText => UiTexts.Get("OptionView.BackupsText");
    public static StringT Gift1Text => UiTexts.Get("OptionView.Gift1Text");
    public static StringT Gift2Text => UiTexts.Get("OptionView.Gift2Text");
    public static StringT Gift3Text => UiTexts.Get("OptionView.Gift3Text");
    public static StringT DesktopText => UiTexts.Get("OptionView.DesktopText");

    /// <summary>
    /// Used as both anchor and pivot, this makes a position the offset from the parent's centre to
    /// the element's own centre, so an element spans its position plus and minus half its size.
    /// </summary>
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Sizes and places in canvas units (1920 x 1080).</summary>
    static class Layout
    {
        /// <summary>
        /// The panel reaches 580 to each side of its centre and 500 up and down. The last row,
        /// centred at y -398 with buttons 84 high, ends at -440, so another RowStep would not fit.
        /// </summary>
        public static readonly Vector2 PanelSize = new(1160f, 1000f);
        public static readonly Vector2 TitleAt = new(0f, 440f), TitleSize = new(600f, 80f);
        public const float TitleFont = 54f, LabelFont = 36f, ButtonFont = 32f;
        // Rows from the top: a label on the left, the control on the right.
        public const float FirstRowY = 330f, RowStep = 104f;
        public static readonly Vector2 LabelAt = new(-300f, 0f), LabelSize = new(440f, 80f);
        /// <summary>
        /// The middle of the control column. A 500 wide slider here spans x -20 to 480, and the
        /// toggle, language and desktop buttons each line up with one of those edges.
        /// </summary>
        public static readonly Vector2 ControlAt = new(230f, 0f);
        public static readonly Vector2 SliderSize = new(500f, 44f), HandleSize = new(48f, 64f);
        public static readonly Vector2 ToggleSize = new(72f, 72f);
        // The keys and display window's button, right of the joystick toggle.
        public static readonly Vector2 DesktopAt = new(300f, 0f), DesktopSize = new(360f, 84f);
        public static readonly Vector2 LanguageSize = new(240f, 84f);
        public const float LanguageGap = 260f;
        /// <summary>
        /// This row has no label: the box spans x -490 to 30, paste 50 to 270 and exchange 290 to
        /// 510, with 20 between neighbours. Widening one means moving the others.
        /// </summary>
        public static readonly Vector2 CodeAt = new(-230f, 0f), CodeSize = new(520f, 84f);
        public static readonly Vector2 SmallButtonSize = new(220f, 84f);
        public const float PasteX = 160f, ExchangeX = 400f;
        // The publisher's four pages in one row, then the update, quit and close row.
        public const float PageGap = 260f;
        public static readonly Vector2 PageSize = new(240f, 84f);
        // The advert offers: four small buttons right of their label.
        public const float AdvertsX = -150f, AdvertGap = 196f;
        /// <summary>
        /// At 196 apart and 190 wide the buttons leave 6 between them. The last is centred at -150
        /// + 3 * 196 = 438 and ends at 533, inside the panel's 580.
        /// </summary>
        public static readonly Vector2 AdvertSize = new(190f, 84f);
        // The tip: a panel over the options, its text above the place a gift display is shown.
        public static readonly Vector2 TipSize = new(900f, 520f), TipRest = new(0f, -2000f);
        /// <summary>
        /// Offsets from the tip's centre. The text spans y 220 to 80, a gift at GiftAt 65 to -105
        /// and the close button -148 to -232, so the three do not overlap.
        /// </summary>
        public static readonly Vector2 TipTextAt = new(0f, 150f), TipTextSize = new(820f, 140f);
        public static readonly Vector2 GiftAt = new(0f, -20f), GiftSize = new(760f, 170f);
        public static readonly Vector2 GiftIconAt = new(-300f, 0f), GiftIconSize = new(120f, 120f);
        public static readonly Vector2 GiftTextAt = new(80f, 0f), GiftTextSize = new(560f, 150f);
        public static readonly Vector2 TipCloseAt = new(0f, -190f), TipCloseSize = new(260f, 84f);
        public const float TipFont = 40f, GiftFont = 32f;
        /// <summary>
        /// Measured from the tip, not from the screen, because the gifts are the tip's children. A
        /// gift left here stays far below the tip wherever the tip is moved.
        /// </summary>
        public static readonly Vector2 GiftRest = new(0f, -3000f);
        // The button that opens the panel by pointer: top left, right of the money.
        public static readonly Vector2 ButtonAt = new(560f, -62f);
        public const float ButtonSize = 92f;
        // The backups window's button: the title row's right end.
        public static readonly Vector2 BackupsAt = new(430f, 440f);
    }

    /// <summary>
    /// Returns the Option with its window hidden. Its fields must be filled before its Start runs:
    /// Start restores the volumes and adds the slider and toggle listeners behind null checks, so a
    /// control left unset raises no error and simply changes nothing.
    /// </summary>
    public static Option Build(Transform canvas, PlayerController player, AudioManager audio, LocalisationManager localisation)
    {
        var holder = HudKit.Stretched("Options", canvas);
        // The Option sits on the holder, not on the window it hides, so its own object stays
        // active while the panel is closed. Its Update calls UpdatePending before it checks Shown.
        var option = holder.gameObject.AddComponent<Option>();
        var window = HudKit.Stretched("Window", holder);
        // The dim backdrop fills the window and takes the pointer, so a click beside the panel
        // does not reach what lies behind.
        HudKit.Image(window, null, new Color(0.05f, 0.04f, 0.08f, 0.55f), raycast: true);
        var panel = HudKit.Element("Panel", window, Centre, Centre, Vector2.Zero, Layout.PanelSize);
        HudKit.Image(panel, "ui_panel", Color.white, raycast: true);
        SlotViewKit.Caption(HudKit.Element("Title", panel, Centre, Centre, Layout.TitleAt, Layout.TitleSize), Title, Layout.TitleFont, HudKit.Ink);

        // Place and size are only a start: ShowFocus copies the focused control's anchors and
        // position, adds 16 to its size and sorts the frame just behind it.
        var frame = HudKit.Element("Focus", panel, Centre, Centre, Vector2.Zero, Vector2.One);
        HudKit.Image(frame, "ui_panel_dark", new Color(1f, 0.78f, 0.3f, 1f));

        // One running y serves all rows, lowered before each new one: music 330, effects 226,
        // joystick 122, language 18, code -86, pages -190, adverts -294, update -398. A row put in
        // between moves those after it down.
        float y = Layout.FirstRowY;
        option.MusicSlider = SliderRow("Music", panel, y, Music);
        option.EffectSlider = SliderRow("Effects", panel, y -= Layout.RowStep, Effects);
        option.joyStickFix = ToggleRow(panel, y -= Layout.RowStep);
        // Relies on y as the toggle's line has just left it, 122, to share that row. The window is
        // looked up at each press, and without one the press does nothing.
        var desktop = Small("DesktopSettings", panel, Layout.DesktopAt + new Vector2(0f, y), Layout.DesktopSize, DesktopText, () => DesktopPrefs.Current?.window?.Open());

        y -= Layout.RowStep;
        Label("Language", panel, y, Language);
        var english = LanguageButton("English", panel, y, 0, option.LanguageText.EN, () => option.LanguageChange(0));
        var chinese = LanguageButton("Chinese", panel, y, 1, option.LanguageText.CNSimplified, () => option.LanguageChange(1));
        // Same order as Option.languages, because ShowLanguage pairs the two arrays by index to
        // light the chosen one. Step also searches this array to learn that left and right should
        // pick a language.
        option.dropdown = new[] { english, chinese };

        y -= Layout.RowStep;
        option.code = CodeBox(panel, y);
        var paste = Small("Paste", panel, new Vector2(Layout.PasteX, y), Layout.SmallButtonSize, PasteText, option.Paste);
        option.exchange = Small("Exchange", panel, new Vector2(Layout.ExchangeX, y), Layout.SmallButtonSize, ExchangeText, option.Exchange);
        // Submitting from inside the box runs the same method as the exchange button.
        option.code.onSubmit.AddListener(_ => option.Exchange());

        y -= Layout.RowStep;
        // Centres four buttons on the panel: their middles lie 1.5 and 0.5 steps either side of
        // zero, at x -390, -130, 130 and 390. A page button that Option hides leaves its gap, as
        // the places are fixed here.
        float x0 = -1.5f * Layout.PageGap;
        var hub = Small("GameHub", panel, new Vector2(x0, y), Layout.PageSize, HubText, option.GameHub);
        var gift = Small("GetGift", panel, new Vector2(x0 + Layout.PageGap, y), Layout.PageSize, GiftText, option.GetGift);
        var order = Small("GetOrderGift", panel, new Vector2(x0 + 2 * Layout.PageGap, y), Layout.PageSize, OrderText, option.GetOrderGift);
        var strategy = Small("GotoStrategy", panel, new Vector2(x0 + 3 * Layout.PageGap, y), Layout.PageSize, StrategyText, option.GotoStrategy);

        y -= Layout.RowStep;
        Label("Adverts", panel, y, AdvertsText);
        // Option.Advert closes the panel, then runs the given call on the current AdsController.
        // If there is none, or it is already waiting, the press does nothing and the panel stays
        // open.
        var home = Small("AdvertHome", panel, new Vector2(Layout.AdvertsX, y), Layout.AdvertSize, HomeText, () => option.Advert(a => a.TelePortHomeAds()));
        var feather = Small("AdvertFeather", panel, new Vector2(Layout.AdvertsX + Layout.AdvertGap, y), Layout.AdvertSize, FeatherText, () => option.Advert(a => a.AddFeather()));
        var speed = Small("AdvertSpeed", panel, new Vector2(Layout.AdvertsX + 2 * Layout.AdvertGap, y), Layout.AdvertSize, SpeedText, () => option.Advert(a => a.SpeedPotion()));
        var coins = Small("AdvertCoins", panel, new Vector2(Layout.AdvertsX + 3 * Layout.AdvertGap, y), Layout.AdvertSize, CoinsText, () => option.Advert(a => a.BuyShellyHundred()));

        y -= Layout.RowStep;
        var update = Small("GotoUpdate", panel, new Vector2(-Layout.PageGap, y), Layout.PageSize, UpdateText, option.GotoUpdate);
        var quit = Small("Exit", panel, new Vector2(0f, y), Layout.PageSize, QuitText, option.Exit);
        var close = Small("Close", panel, new Vector2(Layout.PageGap, y), Layout.PageSize, CloseText, option.Close);

        // Stands outside the rows, so it does not use y. The title's box ends at x 300 and this
        // button begins at 310.
        var backups = Small("Backups", panel, Layout.BackupsAt, Layout.PageSize, BackupsText, () => BackupsWindow.instance?.Open());

        // Made after the panel and as its sibling, so the tip draws over the options and is hidden
        // together with the window.
        BuildTip(option, window);

        // The index ties a button to its page: entry i goes with ActionKey(i), PageAddress(i) and
        // PageDocuments[i]. Another order would show or hide the wrong button.
        option.pageButtons = new[] { hub.gameObject, gift.gameObject, order.gameObject, strategy.gameObject };
        option.window = window.gameObject;
        option.focusFrame = frame;
        option.playerController = player;
        option.audioManager = audio;
        option.localisation = localisation;
        // Entry 0 is where OpenSetting puts the focus. Move wraps and passes hidden stops, so up
        // from music gives (0 - 1 + 20) % 20 = 19, the backups. The Chinese button is not a stop:
        // on the English one, left picks language 0 and right language 1.
        option.controls = new Selectable[]
        {
            option.MusicSlider, option.EffectSlider, option.joyStickFix, english, option.code, paste, option.exchange,
            // Newer buttons come last, so the older stops keep their places in the walk; up from the first
            // row wraps round to the backups at the top.
            hub, gift, order, strategy, home, feather, speed, coins, update, quit, close, desktop,
            backups,
        };
        // Shown reads this flag, so until OpenSetting runs the panel answers no keys.
        window.gameObject.SetActive(false);
        return option;
    }

    /// <summary>The settings button of the interface; it opens the panel when nothing else is open.</summary>
    public static GameObject Button(Transform canvas)
    {
        var button = SlotViewKit.IconButton("SettingButton", canvas, new Vector2(0f, 1f), Layout.ButtonAt, Layout.ButtonSize, "ui_settings", () =>
        {
            // Looked up at each press, so the button can be made before the panel exists; a press
            // before then does nothing.
            var gm = GameManager.instance;
            if (gm?.option != null && PauseMenu.NothingOpen()) gm.option.OpenSetting();
        });
        return button.gameObject;
    }

    static void Label(string name, RectTransform panel, float y, StringT words)
        => SlotViewKit.Caption(HudKit.Element(name + "Label", panel, Centre, Centre, Layout.LabelAt + new Vector2(0f, y), Layout.LabelSize), words, Layout.LabelFont, HudKit.Ink, TextAnchor.MiddleLeft);

    /// <summary>
    /// Sets no value and no listener. Option.Start gives the slider its volume without notifying
    /// and only then listens, so filling in the value does not save it again.
    /// </summary>
    static Slider SliderRow(string name, RectTransform panel, float y, StringT words)
    {
        Label(name, panel, y, words);
        var track = HudKit.Element(name + "Slider", panel, Centre, Centre, Layout.ControlAt + new Vector2(0f, y), Layout.SliderSize);
        var trackImage = HudKit.Image(track, "ui_slider_track", Color.white, raycast: true);
        var fill = HudKit.Stretched("Fill", track);
        HudKit.Image(fill, "ui_bar_fill", new Color(0.45f, 0.75f, 0.55f, 1f));
        // Made after the fill so that it draws over it. At 64 high it stands out 10 above and
        // below the 44 high track.
        var handle = HudKit.Element("Handle", track, new Vector2(0f, 0.5f), Centre, Vector2.Zero, Layout.HandleSize);
        HudKit.Image(handle, "ui_slider_handle", Color.white);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.targetGraphic = trackImage;
        slider.fillRect = fill;
        slider.handleRect = handle;
        return slider;
    }

    /// <summary>
    /// The state is not set here: each OpenSetting reads it from the store without notifying, and a
    /// store with no saved value counts as on.
    /// </summary>
    static Toggle ToggleRow(RectTransform panel, float y)
    {
        Label("Joystick", panel, y, FixedStick);
        // Lines the box up with the left edge of the sliders: the centre is 230 - (500 - 72) / 2 =
        // 16, and half the box less gives -20.
        var box = HudKit.Element("JoystickToggle", panel, Centre, Centre, Layout.ControlAt + new Vector2(-(Layout.SliderSize.X - Layout.ToggleSize.X) / 2f, y), Layout.ToggleSize);
        var image = HudKit.Image(box, "ui_checkbox", Color.white, raycast: true);
        var tick = HudKit.Image(HudKit.Stretched("Tick", box), "ui_tick", Color.white);
        var toggle = box.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = image;
        toggle.graphic = tick;
        return toggle;
    }

    // Each language is named in its own script, so its font never changes with the interface's.
    static Button LanguageButton(string name, RectTransform panel, float y, int index, string caption, Action click)
    {
        // Index 0 is centred at x 100 and index 1 at 360. At 240 wide they span -20 to 220 and 240
        // to 480, so the pair is as wide as a slider.
        var at = Layout.ControlAt + new Vector2(-Layout.LanguageGap / 2f + index * Layout.LanguageGap, y);
        var rt = HudKit.Element(name, panel, Centre, Centre, at, Layout.LanguageSize);
        var button = HudKit.Button(rt, null, 0f, click);
        // Ink is only the first colour. ShowLanguage finds this Text under the button and sets Ink
        // for the chosen language and Cream for the other.
        var label = HudKit.Label(HudKit.Stretched("Caption", rt), caption, Layout.ButtonFont, HudKit.Ink, TextAnchor.MiddleCenter, index == 0 ? "body" : "cn-body");
        label.gameObject.tag = LocalisationManager.DoNotTranslate;
        label.fontRole = index == 0 ? "body" : "cn-body";
        return button;
    }

    static InputField CodeBox(RectTransform panel, float y)
    {
        var rt = HudKit.Element("Code", panel, Centre, Centre, Layout.CodeAt + new Vector2(0f, y), Layout.CodeSize);
        var back = HudKit.Image(rt, "ui_price_box", Color.white, raycast: true);
        var text = HudKit.Label(HudKit.Stretched("Text", rt), "", Layout.ButtonFont, HudKit.Ink);
        var placeholder = SlotViewKit.Caption(HudKit.Stretched("Placeholder", rt), CodePlaceholder, Layout.ButtonFont, new Color(0.45f, 0.38f, 0.3f, 1f));
        var caret = HudKit.Element("Caret", rt, Centre, Centre, Vector2.Zero, new Vector2(4f, 48f));
        var field = rt.gameObject.AddComponent<InputField>();
        field.targetGraphic = back;
        field.textComponent = text;
        field.placeholder = placeholder;
        field.caret = HudKit.Image(caret, "ui_white", HudKit.Ink);
        field.characterLimit = Option.CodeLimit;
        return field;
    }

    /// <summary>
    /// The caption is added here, not by HudKit.Button, so that it can be a StringT and be shrunk
    /// to fit: the button sizes are fixed while the words differ in length by language.
    /// </summary>
    static Button Small(string name, RectTransform panel, Vector2 at, Vector2 size, StringT caption, Action click)
    {
        var rt = HudKit.Element(name, panel, Centre, Centre, at, size);
        var button = HudKit.Button(rt, null, 0f, click);
        HudKit.ShrinkToFit(SlotViewKit.Caption(HudKit.InsideFrame("Caption", rt), caption, Layout.ButtonFont, HudKit.Cream));
        return button;
    }

    static void BuildTip(Option option, RectTransform window)
    {
        // Kept out of view by its place, not by being inactive: the canvas ends 540 below its
        // centre, and the tip's top edge rests at -2000 + 260 = -1740.
        var tip = HudKit.Element("Tip", window, Centre, Centre, Layout.TipRest, Layout.TipSize);
        HudKit.Image(tip, "ui_panel", Color.white, raycast: true);
        option.tipText = HudKit.Label(HudKit.Element("Text", tip, Centre, Centre, Layout.TipTextAt, Layout.TipTextSize), "", Layout.TipFont, HudKit.Ink);
        // Draws nothing; it only marks the spot in the tip where a gift belongs.
        option.GiftPosition = HudKit.Element("GiftPosition", tip, Centre, Centre, Layout.GiftAt, Vector2.One);
        option.gift1 = Gift("Gift1", tip, "item_182", Gift1Text);
        option.gift2 = Gift("Gift2", tip, "ui_coin", Gift2Text);
        option.gift3 = Gift("Gift3", tip, "ui_badge", Gift3Text);
        // Not among Option.controls, so the focus cannot reach it. By keys the tip goes through
        // Confirm in Option.Update, or through Cancel once the code box is no longer focused.
        Small("TipClose", tip, Layout.TipCloseAt, Layout.TipCloseSize, CloseText, option.HideGiftTip);
        option.tip = tip.gameObject;
    }

    /// <summary>
    /// Places are offsets from the gift's own centre, so icon and words travel with it: the icon
    /// spans x -360 to -240 and the words -200 to 360, within the 760 wide box.
    /// </summary>
    static GameObject Gift(string name, RectTransform tip, string icon, StringT words)
    {
        var rt = HudKit.Element(name, tip, Centre, Centre, Layout.GiftRest, Layout.GiftSize);
        HudKit.Image(rt, "ui_panel_dark", Color.white);
        HudKit.Image(HudKit.Element("Icon", rt, Centre, Centre, Layout.GiftIconAt, Layout.GiftIconSize), icon, Color.white);
        SlotViewKit.Caption(HudKit.Element("Text", rt, Centre, Centre, Layout.GiftTextAt, Layout.GiftTextSize), words, Layout.GiftFont, HudKit.Cream, TextAnchor.MiddleLeft);
        return rt.gameObject;
    }
}
