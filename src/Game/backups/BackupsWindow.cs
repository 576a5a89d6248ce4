using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The list of the saved game's backups, opened from the options panel (which it stands in for while
/// open). Up and down (d-pad) choose a backup, Enter (A) asks to restore it, Esc (B) goes back to the
/// options; the question takes Enter, Space or Y (A) for yes and Esc or N (B) for no. By pointer: click a
/// backup, Newer and Older page the list, Close goes back.
/// </summary>
public class BackupsWindow : Component
{
    public static BackupsWindow instance { get => GameContext.Current.Part<BackupsWindow>(); set => GameContext.Current.SetPart(value); }

    public GameObject window;
    public Button[] rows;
    public Text[] rowTexts, rowNotes;
    public Text emptyText, statusText;
    public GameObject question;
    public Text questionText;

    [NonSerialized] List<SaveBackup> backups = new();
    [NonSerialized] int focus, first, openedFrame = -1;
    [NonSerialized] SaveBackup asking;

    public bool Shown => window != null && window.activeSelf;
    public bool Asking => question != null && question.activeSelf;
    public IReadOnlyList<SaveBackup> Listed => backups;
    public int Focus => focus;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Opens over the world in place of the options panel.</summary>
    public void Open()
    {
        if (window == null) return;
        Option.instance?.Close();
        window.SetActive(true);
        GameManager.instance?.windows.Open(window, Cancel);
        question?.SetActive(false);
        SetStatus(null);
        openedFrame = runtime.time.frameCount;
        Refresh();
        focus = 0;
        first = 0;
        Show();
    }

    /// <summary>Back to the options panel.</summary>
    public void Close()
    {
        if (!Shown) return;
        question?.SetActive(false);
        window.SetActive(false);
        GameManager.instance?.windows.Close(window);
        Option.instance?.OpenSetting(keepFocus: true);
    }

    // Cancel answers the question first, then leaves.
    void Cancel()
    {
        if (SaveManager.handedOver) return;
        if (Asking) Answer(false);
        else Close();
    }

    public void Refresh() => backups = SaveBackups.List(SaveManager.dataPath, runtime.log);

    /// <summary>The row clicked, or the focused one pressed: a sound backup is asked about, a damaged one says so.</summary>
    public void Choose(int index)
    {
        if (index < 0 || index >= backups.Count) return;
        focus = index;
        Show();
        var b = backups[index];
        if (!b.Restorable) { SetStatus(b.refusal); return; }
        asking = b;
        if (questionText != null) questionText.text = string.Format(BackupsWindowView.Question.Get(), BackupsWindowView.Summary(b.record));
        question?.SetActive(true);
    }

    public void Answer(bool yes)
    {
        if (!Asking) return;
        question.SetActive(false);
        var chosen = asking;
        asking = null;
        if (!yes || chosen == null) return;
        var refusal = SaveBackups.Restore(chosen, DateTime.Now, runtime.log);
        if (refusal != null)
        {
            SetStatus(refusal);
            Refresh();
            Show();
            return;
        }
        SetStatus(BackupsWindowView.Restoring);
        // The host starts the game again from disk, through the normal load and its checks.
        runtime.restartRequested = true;
    }

    public void Page(int by)
    {
        int rowsShown = rows?.Length ?? 0;
        if (rowsShown == 0 || backups.Count == 0) return;
        focus = Math.Clamp(focus + by * rowsShown, 0, backups.Count - 1);
        Show();
    }

    protected override void Update()
    {
        if (!Shown || InputCover.Covered || runtime.time.frameCount <= openedFrame || SaveManager.handedOver) return;
        var input = runtime.input;
        bool yes = input.Pressed(GameAction.Confirm) || input.KeyPressed(GameAction.InteractNext);
        if (Asking)
        {
            if (yes || input.KeyPressed(GameAction.Yes)) Answer(true);
            else if (input.KeyPressed(GameAction.No)) Answer(false);
            return;
        }
        if (input.Pressed(GameAction.Up)) Move(-1);
        else if (input.Pressed(GameAction.Down)) Move(1);
        else if (yes) Choose(focus);
    }

    void Move(int by)
    {
        if (backups.Count == 0) return;
        focus = (focus + by + backups.Count) % backups.Count;
        SetStatus(null);
        Show();
    }

    // The rows show a window of the list that keeps the focused backup in view.
    void Show()
    {
        int n = rows?.Length ?? 0;
        if (focus < first) first = focus;
        if (focus >= first + n) first = focus - n + 1;
        first = Math.Clamp(first, 0, Math.Max(0, backups.Count - n));
        emptyText?.gameObject.SetActive(backups.Count == 0);
        for (int i = 0; i < n; i++)
        {
            int at = first + i;
            bool used = at < backups.Count;
            rows[i].gameObject.SetActive(used);
            if (!used) continue;
            var b = backups[at];
            rowTexts[i].text = b.record != null ? BackupsWindowView.Summary(b.record) : BackupsWindowView.DamagedRow.Get();
            rowTexts[i].color = b.Restorable ? HudKit.Cream : BackupsWindowView.RefusedInk;
            rowNotes[i].text = BackupsWindowView.Note(b);
            if (rows[i].targetGraphic is Image image)
                image.sprite = SpriteAtlas.Default?.GetSprite(at == focus ? "ui_button_gold" : "ui_button") ?? image.sprite;
        }
    }

    /// <summary>The row a list position is shown on, or -1 when it is scrolled out of view.</summary>
    public int RowOf(int index) => index >= first && index < first + (rows?.Length ?? 0) && index < backups.Count ? index - first : -1;

    /// <summary>The backup a row shows.</summary>
    public int IndexOfRow(int row) => first + row;

    void SetStatus(StringT words)
    {
        if (statusText != null) statusText.text = words?.Get() ?? "";
    }
}
