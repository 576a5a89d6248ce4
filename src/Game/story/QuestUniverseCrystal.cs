using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The crystal at the end of the story. Woken the first time, it closes the bag, fades to black,
/// plays its awakening behind the fade with a close view of it in a side camera, remembers that its
/// quest is done and fades back; its animation's end hands the world back.
/// </summary>
public class QuestUniverseCrystal : Component
{
    public const string AchievementName = "Universe Crystal!";
    public const string StartState = "UniverseStart";

    public Camera sideCam;

    NpcController npc;
    Animator anim;

    protected override void Start()
    {
        npc = GetComponent<NpcController>();
        anim = npc?.anim ?? GetComponent<Animator>();
        sideCam ??= GetComponentInChildren<Camera>(includeInactive: true);
    }

    public void AnimationStart()
    {
        var gm = GameManager.instance;
        if (anim != null && !anim.GetBool(AnimatorParams.QuestCompleted) && gm != null)
        {
            gm.windows.Hold();
            // The dialogue that woke the crystal closes first; the scene keeps the world still after it.
            gm.dialogueBox?.GetComponent<DialogueBox>()?.KeepHoldAfterClose();
            if (gm.inventory != null && gm.inventory.gameObject.activeInHierarchy) gm.inventory.SetTriggerClose();
            var orb = gm._inventoryController?._orb;
            if (orb != null && orb.activeInHierarchy) orb.GetComponent<Animator>()?.Play("OrbIn");
            var fade = Blackout.instance;
            if (fade != null) fade.FadeOut(Awaken);
            else Awaken();
        }
        Analytics.AchievementUnlocked(AchievementName);
    }

    void Awaken()
    {
        sideCam?.gameObject.SetActive(true);
        anim.Play(StartState);
        anim.SetBool(AnimatorParams.QuestCompleted, true);
        SaveManager.SaveFriend(npc != null ? npc.EnglishName : name, SaveManager.data.inGameDays, 0, true);
        SaveManager.SaveGame();
        Blackout.instance?.FadeIn();
    }

    /// <summary>The end of the awakening: the side view goes and the world moves again.</summary>
    public void QuestCompleted()
    {
        GameManager.instance?.windows.Release();
        sideCam?.gameObject.SetActive(false);
    }
}
