using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A villager: who they are, when they are about (the hour and day windows, checked on every hour and
/// area load), which of their dialogues a conversation uses, and the friendship record that remembers
/// them. An area object names its villager by <see cref="villager"/>; the record fills the rest.
/// </summary>
public partial class NpcController : Component
{
    /// <summary>The villager's file under content/villagers/, or empty when the fields are set by hand.</summary>
    public string villager;
    public StringT _name = new();
    public Sprite characterPortrait;
    public int min;
    public int max = 24;
    public int dayMin;
    public int dayMax;
    public Animator anim;
    public Dialogues[] _dialogues = Array.Empty<Dialogues>();

    public string EnglishName => _name?.EN ?? "";

    protected override void Awake()
    {
        if (!string.IsNullOrEmpty(villager)) VillagerBook.Current?.Apply(this);
    }

    protected override void Start() { }

    /// <summary>This villager's record, by English name; null when there is none.</summary>
    public Friends Getfriend()
    {
        var list = SaveManager.data?.friends;
        if (list == null) return null;
        foreach (var f in list)
            if (f != null && f.Charactername == EnglishName) return f;
        return null;
    }

    public bool HoursHold(int hour) => min <= hour && hour < max;

    public bool DaysHold(int day) => day >= dayMin && (dayMax == 0 || day < dayMax);

    /// <summary>
    /// Whether a villager is about after a check of the clock: one in view leaves only when the days no
    /// longer hold, or, without an animator of their own to follow the hours, when the hours don't; one
    /// out of view comes when both hold. The mini map asks the same of villagers in areas not loaded.
    /// </summary>
    public static bool StaysAbout(bool active, bool hours, bool days, bool steered)
        => active ? days && (steered || hours) : hours && days;

    /// <summary>Brings the villager in or takes them away by the clock.</summary>
    public void CheckTime()
    {
        var record = SaveManager.data;
        if (record == null) return;
        bool was = gameObject.activeInHierarchy;
        bool about = StaysAbout(was, HoursHold(record.inGameHrs), DaysHold(record.inGameDays), anim != null);
        if (about != was) gameObject.SetActive(about);
        if (!about || anim == null) return;
        if (Getfriend() is { } friend) anim.SetBool(AnimatorParams.QuestCompleted, friend._questCompleted);
        anim.SetInteger(AnimatorParams.CurrentHr, record.inGameHrs);
        anim.SetInteger(AnimatorParams.CurrentMin, record.inGameMins);
    }

    /// <summary>Sends the player through the exit of the dialogue the box shows now (authored events call it).</summary>
    public void MoveToLocation()
    {
        var box = GameManager.instance?.dialogueBox;
        if (box != null) Messages.Send(box, nameof(DialogueBox.Expell), logIfMissing: false);
    }

    /// <summary>
    /// Marks this villager's quest done in their record and their look, and saves. The animator is
    /// optional: a villager without one still keeps the flag.
    /// </summary>
    public void CompleteQuest(int dialogue)
    {
        // A quest asked again after it is done still pleases, but only the first time counts for friendship.
        if (TakesGifts && Getfriend() is not { _questCompleted: true }) Bonds.Add(EnglishName, Bonds.QuestPoints);
        anim?.SetBool(AnimatorParams.QuestCompleted, true);
        SaveManager.SaveFriend(EnglishName, SaveManager.data.inGameDays, dialogue, true);
        SaveManager.SaveGame();
    }
}
