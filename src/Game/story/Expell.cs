using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A villager's keep-out line: the player walking in is stopped, the line turns solid, and the
/// villager says their send-away. A villager with no send-away leaves the line open and the world free.
/// </summary>
public class Expell : Component
{
    /// <summary>The villager's object in this area, for a line placed apart from them; else the villager is found above the line.</summary>
    public string keeper;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var gm = GameManager.instance;
        if (other == null || other.name != PlayerController.PlayerName || gm == null || gm.UIopened) return;
        var npc = GetComponentInParent<NpcController>() ?? Keeper();
        var box = gm.dialogueBox?.GetComponent<DialogueBox>();
        if (box == null) return;
        gm.windows.Hold();
        if (box.StartExpell(npc) && GetComponent<Collider2D>() is { } own) own.isTrigger = false;
    }

    NpcController Keeper()
    {
        if (string.IsNullOrEmpty(keeper)) return null;
        foreach (var root in gameObject.scene.GetRootGameObjects())
            foreach (var npc in root.GetComponentsInChildren<NpcController>(includeInactive: true))
                if (npc.name == keeper) return npc;
        return null;
    }
}
