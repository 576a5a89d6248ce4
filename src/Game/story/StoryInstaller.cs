using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The villagers and the story: the villagers' files, the dialogue box, the story page with its
/// button and hint window, the quest counter, and talking to villagers ("Npc"). The builder
/// ("Builder") is the shop's: his upgrade panel leads to his dialogue.
/// </summary>
public sealed class StoryInstaller : ISubsystemInstaller
{
    public const string NpcTag = "Npc";
    public const string BuilderTag = "Builder";
    public static StringT Talk => UiTexts.Get("StoryInstaller.Talk");

    DialogueBox box;
    GameObject storyButton;

    public void Build(MainSceneKit kit)
    {
        var context = kit.runtime.Context<GameContext>();
        context.villagers = VillagerBook.Load(kit.content);
        box = DialogueBoxView.Build(kit.Canvas, kit.audio);
        box.friendLines = kit.content.Load<FriendshipLines>(FriendshipLines.File) ?? new FriendshipLines();
        var book = kit.content.Load<Story.Book>(Story.StoryFile);
        var story = StoryPageView.Build(kit.Canvas, book?.storyChapter, kit.audio);
        story.dialogueBox = box;
        if (book?.countText != null) story.countFormat = book.countText;
        if (book?.rewardText != null) story.rewardFormat = book.rewardText;
        storyButton = StoryPageView.Button(kit.Canvas, story);
        GivePromptView.Build(kit.Canvas, kit.player, box, box.friendLines);
        kit.interactions.Register(NpcTag, TalkTo, _ => Talk);
    }

    bool TalkTo(PlayerController player, GameObject target)
    {
        VillagerLook.TurnTo(target, player.transform.position);
        return player.OpenWindow(target, t => box.StartDialogue(t.GetComponent<NpcController>()));
    }

    public void Wire(MainSceneKit kit, GameManager manager)
    {
        manager.dialogueBox = box.gameObject;
        manager.storyBtn = storyButton;
        manager.questManager = manager.gameObject.AddComponent<QuestManager>();
    }
}
