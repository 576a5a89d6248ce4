using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

// The panel by keys and gamepad: up and down pick a row (the list scrolls to keep it in view), Enter
// or A claims it, Cancel closes. The mouse does the same with the rows' buttons, the wheel and the cross.
public partial class AchievementTask
{
    public const string SelectedMarker = "selected";

    /// <summary>The list's scrolling part; rows sit <see cref="rowStep"/> apart from its top.</summary>
    public RectTransform scrollContent;
    public float rowStep = 120f;
    public int visibleRows = 5;
    public int selected;

    bool justShown;

    protected override void Update()
    {
        // The press that opened the board (gamepad A interacts too) is not also a claim.
        if (justShown) { justShown = false; return; }
        if (InputCover.Covered) return;
        var input = runtime.input;
        if (input.Pressed(GameAction.Down) || input.KeyPressed(GameAction.WalkDown)) Select(selected + 1);
        else if (input.Pressed(GameAction.Up) || input.KeyPressed(GameAction.WalkUp)) Select(selected - 1);
        else if (input.Pressed(GameAction.Confirm)) ClaimSelected();
    }

    // A message left up when the panel closed belongs to that visit, not the next.
    void HideMessages()
    {
        transform.Find("failed")?.gameObject.SetActive(false);
        transform.Find("reward")?.gameObject.SetActive(false);
    }

    void OnShown()
    {
        justShown = true;
        HideMessages();
        // Open on the first reward waiting, else at the top.
        int first = 0;
        for (int i = 0; i < AchievementRules.Tasks.Length; i++)
            if (StatusOf(AchievementRules.Tasks[i]) == TaskStatus.available) { first = i; break; }
        Select(first);
    }

    public void Select(int index)
    {
        int count = AchievementRules.Tasks.Length;
        selected = Math.Clamp(index, 0, count - 1);
        for (int i = 0; i < count; i++)
            Row(AchievementRules.Tasks[i].key)?.transform.Find(SelectedMarker)?.gameObject.SetActive(i == selected);
        KeepInView();
    }

    void KeepInView()
    {
        if (scrollContent == null) return;
        float top = scrollContent.anchoredPosition.Y;
        float rowTop = selected * rowStep, rowBottom = rowTop + rowStep, view = visibleRows * rowStep;
        if (rowTop < top) top = rowTop;
        else if (rowBottom > top + view) top = rowBottom - view;
        float most = Math.Max(0f, AchievementRules.Tasks.Length * rowStep - view);
        scrollContent.anchoredPosition = new Vector2(scrollContent.anchoredPosition.X, Math.Clamp(top, 0f, most));
    }

    public void ClaimSelected()
        => Row(AchievementRules.Tasks[selected].key)?.GetComponent<GetAchievementReward>()?.Claim();

    /// <summary>Hides the panel and its messages and lets the world go on.</summary>
    public void Close()
    {
        HideMessages();
        gameObject.SetActive(false);
        GameManager.instance?.windows.Close(gameObject);
    }
}
