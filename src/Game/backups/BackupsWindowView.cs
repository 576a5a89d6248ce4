/*
 * Builds the backups window's objects under the canvas and words each backup for its row. Build
 * runs once from the installer's Wire, fills the public fields of a BackupsWindow component and
 * leaves the window hidden until its Open. From then on that component holds the state: the
 * buttons made here only call its Choose, Page, Answer and Close. In return its Show and Choose
 * call Summary and Note for the words that go into the empty labels.
 */
using System.Globalization;
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The backups window: a titled list of backups with their day, time and money, the question before a restore, and a line for what happened.</summary>
public static class BackupsWindowView
{
    /// <summary>
    /// Properties rather than stored values, so each use asks UiTexts for the entry again.
    /// </summary>
    public static StringT Title => UiTexts.Get("BackupsWindowView.Title");
    public static StringT Hint => UiTexts.Get("BackupsWindowView.Hint");
    public static StringT Empty => UiTexts.Get("BackupsWindowView.Empty");
    /// <summary>
    /// A format string, filled by Summary: {0} is the day, {1} the clock and {2} the money.
    /// </summary>
    public static StringT Row => UiTexts.Get("BackupsWindowView.Row");
    public static StringT DamagedRow => UiTexts.Get("BackupsWindowView.DamagedRow");
    public static StringT DailyNote => UiTexts.Get("BackupsWindowView.DailyNote");
    public static StringT KeptNote => UiTexts.Get("BackupsWindowView.KeptNote");
    /// <summary>
    /// A format string whose {0} is the chosen backup's Summary; BackupsWindow.Choose fills it.
    /// </summary>
    public static StringT Question => UiTexts.Get("BackupsWindowView.Question");
    public static StringT Restoring => UiTexts.Get("BackupsWindowView.Restoring");
    public static StringT YesText => UiTexts.Get("BackupsWindowView.YesText");
    public static StringT NoText => UiTexts.Get("BackupsWindowView.NoText");
    public static StringT NewerText => UiTexts.Get("BackupsWindowView.NewerText");
    public static StringT OlderText => UiTexts.Get("BackupsWindowView.OlderText");
    public static StringT CloseText => UiTexts.Get("BackupsWindowView.CloseText");
    /// <summary>
    /// Text colour for a row whose backup isn't Restorable, whether its record is damaged or its
    /// tutorial is unfinished.
    /// </summary>
    public static readonly Color RefusedInk = new(1f, 0.62f, 0.55f, 1f);

    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Positions are offsets from the parent's centre, so a row's text and note are placed relative
    /// to the row, and the answer buttons relative to the question.
    /// </summary>
    static class Layout
    {
        public static readonly Vector2 PanelSize = new(1240f, 960f);
        public static readonly Vector2 TitleAt = new(0f, 410f), TitleSize = new(600f, 80f);
        public static readonly Vector2 HintAt = new(0f, 335f), HintSize = new(1100f, 60f);
        public const float TitleFont = 54f, HintFont = 30f, RowFont = 34f, NoteFont = 26f, ButtonFont = 32f;
        /// <summary>
        /// BackupsWindow pages and scrolls by the length of its rows array, so it follows this
        /// number, but the layout doesn't. The sixth row sits at 245 - 5 * 98 = -245; a seventh
        /// would sit at -343, on top of the status line at -345.
        /// </summary>
        public const int Rows = 6;
        public const float FirstRowY = 245f, RowStep = 98f;
        public static readonly Vector2 RowSize = new(1120f, 86f);
        /// <summary>
        /// With the note's box this fills the row without overlap: the text spans -540 to 120 and
        /// the note 120 to 540, inside a row reaching 560 each way.
        /// </summary>
        public static readonly Vector2 RowTextAt = new(-210f, 0f), RowTextSize = new(660f, 80f);
        public static readonly Vector2 RowNoteAt = new(330f, 0f), RowNoteSize = new(420f, 80f);
        public static readonly Vector2 EmptyAt = new(0f, 100f), EmptySize = new(1000f, 120f);
        public static readonly Vector2 StatusAt = new(0f, -345f), StatusSize = new(1100f, 60f);
        public const float ButtonsY = -415f, PageX = 380f;
        public static readonly Vector2 ButtonSize = new(240f, 84f);
        public static readonly Vector2 QuestionSize = new(1180f, 460f);
        public static readonly Vector2 QuestionTextAt = new(0f, 70f), QuestionTextSize = new(1060f, 220f);
        public const float AnswerY = -140f, AnswerX = 170f;
    }

    public static BackupsWindow Build(Transform canvas)
    {
        var holder = HudKit.Stretched("Backups", canvas);
        // The component sits on the holder, not on the window it shows and hides, so hiding the
        // window doesn't deactivate the component's own object.
        var view = holder.gameObject.AddComponent<BackupsWindow>();
        var window = HudKit.Stretched("Window", holder);
        HudKit.Image(window, null, new Color(0.05f, 0.04f, 0.08f, 0.55f), raycast: true);
        var panel = HudKit.Element("Panel", window, Centre, Centre, Vector2.Zero, Layout.PanelSize);
        HudKit.Image(panel, "ui_panel", Color.white, raycast: true);
        SlotViewKit.Caption(HudKit.Element("Title", panel, Centre, Centre, Layout.TitleAt, Layout.TitleSize), Title, Layout.TitleFont, HudKit.Ink);
        SlotViewKit.Caption(HudKit.Element("Hint", panel, Centre, Centre, Layout.HintAt, Layout.HintSize), Hint, Layout.HintFont, HudKit.Ink);

        view.rows = new Button[Layout.Rows];
        view.rowTexts = new Text[Layout.Rows];
        view.rowNotes = new Text[Layout.Rows];
        for (int i = 0; i < Layout.Rows; i++)
        {
            // A copy for each pass: the click handler would otherwise share the loop variable and
            // see its final value, 6, for every row.
            int row = i;
            var rt = HudKit.Element("Row" + i, panel, Centre, Centre, new Vector2(0f, Layout.FirstRowY - i * Layout.RowStep), Layout.RowSize);
            // IndexOfRow runs at the click, not here, because the backup behind a row changes as
            // the list scrolls.
            view.rows[i] = HudKit.Button(rt, null, 0f, () => view.Choose(view.IndexOfRow(row)));
            view.rowTexts[i] = HudKit.Label(HudKit.Element("Text", rt, Centre, Centre, Layout.RowTextAt, Layout.RowTextSize), "", Layout.RowFont, HudKit.Cream, TextAnchor.MiddleLeft);
            view.rowNotes[i] = HudKit.Label(HudKit.Element("Note", rt, Centre, Centre, Layout.RowNoteAt, Layout.RowNoteSize), "", Layout.NoteFont, HudKit.Cream, TextAnchor.MiddleRight);
        }
        view.emptyText = SlotViewKit.Caption(HudKit.Element("Empty", panel, Centre, Centre, Layout.EmptyAt, Layout.EmptySize), Empty, Layout.HintFont, HudKit.Ink);
        view.statusText = HudKit.Label(HudKit.Element("Status", panel, Centre, Centre, Layout.StatusAt, Layout.StatusSize), "", Layout.HintFont, HudKit.Ink);
        // The list is newest first, so newer means a step back. One page is six rows: from focus
        // 8, Newer goes to 2, and Page clamps at both ends.
        Small("Newer", panel, new Vector2(-Layout.PageX, Layout.ButtonsY), NewerText, () => view.Page(-1));
        Small("Close", panel, new Vector2(0f, Layout.ButtonsY), CloseText, view.Close);
        Small("Older", panel, new Vector2(Layout.PageX, Layout.ButtonsY), OlderText, () => view.Page(1));

        // Inside the panel, so it shrinks with it when a large interface size makes the panel smaller.
        var question = HudKit.Element("Question", panel, Centre, Centre, Vector2.Zero, Layout.QuestionSize);
        HudKit.Image(question, "ui_panel", Color.white, raycast: true);
        view.questionText = HudKit.Label(HudKit.Element("Text", question, Centre, Centre, Layout.QuestionTextAt, Layout.QuestionTextSize), "", Layout.HintFont + 4f, HudKit.Ink);
        Small("Yes", question, new Vector2(-Layout.AnswerX, Layout.AnswerY), YesText, () => view.Answer(true));
        Small("No", question, new Vector2(Layout.AnswerX, Layout.AnswerY), NoText, () => view.Answer(false));
        // BackupsWindow.Asking reads this active flag, so the question has to start hidden or
        // input would go to it.
        question.gameObject.SetActive(false);
        view.question = question.gameObject;

        view.window = window.gameObject;
        window.gameObject.SetActive(false);
        return view;
    }

    /// <summary>"Day 12 · 3:40 PM · 2350 coins", in the current language.</summary>
    public static string Summary(SaveManager.Data r)
    {
        // Turns the 24-hour value into a 12-hour one: 15 gives 3, while 0 and 12 both give 12.
        // Clock also receives the unconverted hour.
        int h12 = r.inGameHrs % 12 == 0 ? 12 : r.inGameHrs % 12;
        string clock = DateTimeController.Clock(h12.ToString(), r.inGameMins, r.inGameHrs);
        return string.Format(Row.Get(), r.inGameDays, clock, r.Shelly.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Uses only the kind and the file's write time, so it works for a damaged backup, whose record
    /// is null.
    /// </summary>
    public static string Note(SaveBackup b)
    {
        string when = b.written.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        return string.Format((b.kind == SaveBackup.Kind.Kept ? KeptNote : DailyNote).Get(), when);
    }

    /// <summary>
    /// The caption goes on a child stretched over the button.
    /// </summary>
    static Button Small(string name, RectTransform panel, Vector2 at, StringT caption, Action click)
    {
        var rt = HudKit.Element(name, panel, Centre, Centre, at, Layout.ButtonSize);
        var button = HudKit.Button(rt, null, 0f, click);
        SlotViewKit.Caption(HudKit.Stretched("Caption", rt), caption, Layout.ButtonFont, HudKit.Cream);
        return button;
    }
}
