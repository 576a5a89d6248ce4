using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The story page: the current chapter's quests, each the name of an item with a tick once found or
/// a hint button. Opening the page moves on past every chapter whose last quest's item has been
/// found; a chapter with no quests counts as finished.
/// </summary>
public partial class Story : Component, IHintPage
{
    public const string StoryFile = "story.json";

    public Chapter[] storyChapter = Array.Empty<Chapter>();
    public GameObject questTemplate;
    public Text chapterTitleText;
    public GameObject storyPage;
    public List<GameObject> quests;
    public GameObject content;
    public GameObject hintPopUp;
    public GameObject hintLockedObject;
    public GameObject hintUnlockedObject;
    public Text hinttext;
    public int selectedChapter;
    public int selectedQuest;
    public Text chapterNum;
    /// <summary>How many of the chapter's quests are done ("2 of 4 found").</summary>
    public Text chapterCount;
    /// <summary>How the chapter number reads ("Chapter {0}").</summary>
    public StringT chapterFormat = UiTexts.Get("Story.chapterFormat");
    /// <summary>Both from content/story.json, set when the page is built.</summary>
    public StringT countFormat, rewardFormat;
    /// <summary>Plays a finished chapter's moment once the page is closed.</summary>
    public DialogueBox dialogueBox;
    readonly List<ChapterReward> momentsDue = new();

    int LastChapter => storyChapter.Length - 1;

    protected override void OnEnable()
    {
        SetupPage();
        transform.SetAsLastSibling();
    }

    public void SetupPage()
    {
        var record = SaveManager.data;
        if (record == null || storyChapter.Length == 0) return;
        int start = record.currentChapter;
        // A stored chapter past the last one (the story got shorter) shows the last.
        record.currentChapter = Math.Clamp(record.currentChapter, 0, LastChapter);
        while (Finished(record.currentChapter) && record.currentChapter < LastChapter)
        {
            Reward(storyChapter[record.currentChapter]?.reward);
            record.currentChapter++;
        }
        Build(record.currentChapter);
        if (record.currentChapter != start) SaveManager.SaveGame();
    }

    /// <summary>Finished when the last quest's item has been found; the earlier quests need not be.</summary>
    public bool Finished(int c)
    {
        var qs = storyChapter[c]?.quests;
        if (qs == null || qs.Length == 0) return true;
        var items = GameManager.instance?.itemData;
        return items != null && qs[^1] != null && items.CheckItemFound(qs[^1].itemTobeFound);
    }

    // The chapter only ever grows, so each chapter's reward is paid once, as the page leaves it.
    void Reward(ChapterReward reward)
    {
        if (reward == null) return;
        if (reward.shelly > 0) GameManager.instance?.AddShelly(reward.shelly);
        if (reward.feathers > 0) SaveManager.data.energyFeather += reward.feathers;
        momentsDue.Add(reward);
    }

    /// <summary>Finds of a chapter's quests so far.</summary>
    public int FoundIn(int c)
    {
        var items = GameManager.instance?.itemData;
        var qs = storyChapter[c]?.quests ?? Array.Empty<Chapter.Quest>();
        return items == null ? 0 : qs.Count(q => q != null && items.CheckItemFound(q.itemTobeFound));
    }

    void Build(int c)
    {
        var chapter = storyChapter[c];
        if (chapterTitleText != null) chapterTitleText.text = chapter?.chapterTitle?.Get() ?? "";
        if (chapterNum != null) chapterNum.text = (chapterFormat?.Get() ?? "{0}").Replace("{0}", (c + 1).ToString());
        if (chapterCount != null)
            chapterCount.text = (countFormat?.Get() ?? "{0} / {1}").Replace("{0}", FoundIn(c).ToString()).Replace("{1}", (chapter?.quests?.Length ?? 0).ToString());
        if (quests != null)
            foreach (var row in quests)
                if (row != null) Destroy(row);
        quests = new List<GameObject>();
        if (questTemplate == null || chapter?.quests == null) return;
        var items = GameManager.instance?.itemData;
        for (int j = 0; j < chapter.quests.Length; j++)
        {
            var quest = chapter.quests[j];
            if (quest == null) continue;
            var go = Instantiate(questTemplate, content != null ? content.transform : transform);
            go.SetActive(true);
            quests.Add(go);
            var row = go.GetComponent<QuestRow>();
            if (row == null) continue;
            row.itemNum = quest.itemTobeFound;
            row.chapter = c;
            row.quest = j;
            row.story = this;
            var entry = InteractableObject.CatalogueEntry(quest.itemTobeFound);
            if (row.itemName != null) row.itemName.text = entry?.name?.Get() ?? "?";
            if (row.itemIcon != null) row.itemIcon.sprite = entry?.Icon;
            bool found = items != null && items.CheckItemFound(quest.itemTobeFound);
            row.completedIcon?.SetActive(found);
            row.hintBtn?.SetActive(!found);
        }
    }

    /// <summary>The hint window for one quest, locked until its hint has been unlocked.</summary>
    public void OpenHint(int chapter, int quest)
    {
        hintPopUp?.SetActive(true);
        // A window over the page: in front of the page and of an item card shown for it, first to take Cancel.
        GameManager.instance?.windows.Open(hintPopUp, CloseHint);
        if (chapter < 0 || chapter >= storyChapter.Length || storyChapter[chapter]?.quests is not { } qs || quest < 0 || quest >= qs.Length) return;
        selectedChapter = chapter;
        selectedQuest = quest;
        bool unlocked = SaveManager.CheckHint(chapter, quest);
        hintLockedObject?.SetActive(!unlocked);
        hintUnlockedObject?.SetActive(unlocked);
        if (unlocked && hinttext != null) hinttext.text = qs[quest].hint?.Get() ?? "";
    }

    /// <summary>
    /// Unlocks the hint of the open window, the way the advert's reward will: stored, then the
    /// row at <see cref="selectedQuest"/> opens its hint again.
    /// </summary>
    public void UseHint()
    {
        if (!SaveManager.CheckHint(selectedChapter, selectedQuest)) SaveManager.SaveHint(selectedChapter, selectedQuest);
        SaveManager.SaveGame();
        if (quests != null && selectedQuest < quests.Count && quests[selectedQuest]?.GetComponent<QuestRow>() is { } row) row.OpenHint();
        else OpenHint(selectedChapter, selectedQuest);
    }

    /// <summary>The locked hint's button: the hint is an advert's reward, or free where no advert service runs.</summary>
    public void AskHint()
    {
        var ads = GameManager.instance?.adsController;
        if (ads != null && RewardedVideo.adRewardVideoApi != null) ads.UseHint(this);
        else UseHint();
    }

    public void CloseHint()
    {
        if (hintPopUp == null) return;
        hintPopUp.SetActive(false);
        GameManager.instance?.windows.Close(hintPopUp);
    }

    /// <summary>Closes the page and lets the world move again.</summary>
    public void ClosePage()
    {
        CloseHint();
        gameObject.SetActive(false);
        GameManager.instance?.windows.Close(gameObject);
        PlayMoments();
    }

    /// <summary>The finished chapters' words, one speaker after another, ending on what they brought.</summary>
    void PlayMoments()
    {
        if (momentsDue.Count == 0 || dialogueBox == null) return;
        var due = momentsDue.ToList();
        momentsDue.Clear();
        dialogueBox.StartChapterMoments(due, rewardFormat);
    }
}
