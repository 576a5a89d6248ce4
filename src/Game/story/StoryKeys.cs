using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The story page by keyboard and gamepad: J (gamepad Back) opens and closes it, the arrows (the
/// d-pad) pick a quest, Enter (A) opens its hint or unlocks an open locked hint; Cancel closes the
/// hint and then the page. It sits on the story button, which is always there.
/// </summary>
public class StoryKeys : Component
{
    static readonly Color Picked = new(1f, 0.93f, 0.6f, 1f);

    public Story story;
    public int picked;

    bool PageOpen => story != null && story.gameObject.activeSelf;
    bool HintOpen => PageOpen && story.hintPopUp != null && story.hintPopUp.activeSelf;

    /// <summary>Opens the page when nothing else holds the world.</summary>
    public void OpenPage()
    {
        var gm = GameManager.instance;
        if (story == null || PageOpen || gm == null || gm.UIopened) return;
        picked = 0;
        story.gameObject.SetActive(true);
        gm.windows.Open(story.gameObject, story.ClosePage);
        Highlight();
    }

    protected override void Update()
    {
        if (story == null || InputCover.Covered) return;
        var input = runtime.input;
        bool toggle = input.Pressed(GameAction.Story);
        if (!PageOpen)
        {
            if (toggle) OpenPage();
            return;
        }
        if (HintOpen)
        {
            if (toggle) story.CloseHint();
            else if (Confirm(input) && story.hintLockedObject != null && story.hintLockedObject.activeSelf) story.AskHint();
            return;
        }
        if (toggle) { story.ClosePage(); return; }
        int count = story.quests?.Count ?? 0;
        if (count == 0) return;
        if (input.Pressed(GameAction.Down)) { picked = (picked + 1) % count; Highlight(); ShowPickedItem(); }
        else if (input.Pressed(GameAction.Up)) { picked = (picked + count - 1) % count; Highlight(); ShowPickedItem(); }
        else if (Confirm(input) && story.quests[picked]?.GetComponent<QuestRow>() is { } row && row.hintBtn != null && row.hintBtn.activeSelf) row.OpenHint();
    }

    // A quest picked with the arrows shows its item's lookup card, as the mouse over its picture does.
    void ShowPickedItem() => story.quests[picked]?.GetComponentInChildren<QuestLookup>()?.Show();

    static bool Confirm(InputState input) => input.Pressed(GameAction.Confirm);

    void Highlight()
    {
        if (story.quests == null) return;
        picked = Math.Clamp(picked, 0, Math.Max(0, story.quests.Count - 1));
        for (int i = 0; i < story.quests.Count; i++)
            if (story.quests[i]?.GetComponent<Image>() is { } look) look.color = i == picked ? Picked : Color.white;
    }
}
