using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>One quest on the story page. It keeps its own chapter and quest numbers, so an item asked by two quests opens the right hint.</summary>
public class QuestRow : Component
{
    public int itemNum;
    public int chapter;
    public int quest;
    public Text itemName;
    public Image itemIcon;
    public GameObject hintBtn;
    public GameObject completedIcon;
    public Story story;

    public void OpenHint() => story?.OpenHint(chapter, quest);
}
