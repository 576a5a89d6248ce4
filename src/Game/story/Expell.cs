using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A villager's keep-out line: the player walking in is stopped, the line turns solid, and the
/// villager says their send-away. A villager with no send-away leaves the line open and the world free.
/// </summary>
public class Expell : Component
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var gm = GameManager.instance;
        if (other == null || other.name != PlayerController.PlayerName || gm == null || gm.UIopened) return;
        var npc = GetComponentInParent<NpcController>();
        var box = gm.dialogueBox?.GetComponent<DialogueBox>();
        if (box == null) return;
        gm.UIopened = true;
        if (box.StartExpell(npc) && GetComponent<Collider2D>() is { } own) own.isTrigger = false;
    }
}
