using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Finishes the quest of the villager it sits on; authored events call it.</summary>
public class QuestCompleted : Component
{
    public void GameCompleted() => GetComponent<NpcController>()?.CompleteQuest(0);
}
