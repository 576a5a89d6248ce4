using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The titles window: a badge for each collection milestone reached, in three groups, and the
/// pioneer title a gift code grants. Badges are worked out each time the window is shown.
/// </summary>
public class Achievement : Component
{
    public const string PioneerKey = "ziroroPioneer";
    public const string ContentPath = "ScrollView/Back/Content";
    public const float LayoutDelay = 0.2f;

    public GameObject All;
    public GameObject Fish;
    public GameObject Mineral;
    public GameObject ziroroPioneer;
    /// <summary>The line that says no title is held yet.</summary>
    public GameObject noneYet;

    // Hidden before the first showing, not after it: a start that ran after the first showing
    // would hide a title the player holds.
    protected override void Awake() => ziroroPioneer?.SetActive(false);

    protected override void OnEnable()
    {
        updateAchievement();
        if (ziroroPioneer != null && !ziroroPioneer.activeSelf && SaveManager.store != null && SaveManager.store.HasKey(PioneerKey))
            ziroroPioneer.SetActive(true);
        noneYet?.SetActive(!HoldsATitle());
        StartSequence(LayoutLater());
        GameManager.instance?.windows.Open(gameObject, Close);
        var tip = GameManager.instance?.AchievementSystemTip;
        if (tip != null && tip.activeSelf) tip.SetActive(false);
    }

    System.Collections.IEnumerator LayoutLater()
    {
        yield return new WaitSeconds(LayoutDelay);
        UpdateLayout();
    }

    public void updateAchievement()
    {
        updateAllAchievement();
        updateFishAchievement();
        updateMineralAchievement();
    }

    public void updateAllAchievement() => UpdateGroup("All", All);
    public void updateFishAchievement() => UpdateGroup("Fish", Fish);
    public void updateMineralAchievement() => UpdateGroup("Mineral", Mineral);

    void UpdateGroup(string group, GameObject holder)
    {
        var catalogue = GameManager.instance?.itemData;
        if (holder == null) return;
        foreach (var (g, badge, met) in AchievementRules.Badges)
            if (g == group) holder.transform.Find(badge)?.gameObject.SetActive(catalogue != null && met(catalogue));
    }

    bool HoldsATitle()
    {
        if (ziroroPioneer != null && ziroroPioneer.activeSelf) return true;
        foreach (var column in new[] { All, Fish, Mineral })
        {
            if (column == null) continue;
            foreach (var (_, badge, _) in AchievementRules.Badges)
                if (column.transform.Find(badge) is { } b && b.gameObject.activeSelf) return true;
        }
        return false;
    }

    public void UpdateLayout()
    {
        if (transform.Find(ContentPath) is RectTransform content) LayoutRebuilder.MarkLayoutForRebuild(content);
    }

    public void Close()
    {
        gameObject.SetActive(false);
        GameManager.instance?.windows.Close(gameObject);
    }
}
