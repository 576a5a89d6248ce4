using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>A door that does not open: walking into it tells the player whose it is and that it is locked.</summary>
public class LockedDoor : Component
{
    public StringT Name = new();
    public StringT LockedText = UiTexts.Get("LockedDoor.LockedText");

    // Pressing against the door keeps the message up, as at a door that is shut for the night.
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var player = PlayerOf(other);
        if (player == null) return;
        player.entering = true;
        player.ShowDescription(Name, LockedText);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        var player = PlayerOf(other);
        if (player != null) player.entering = false;
    }

    static PlayerController PlayerOf(Collider2D other)
        => other.name != PlayerController.PlayerName ? null : other.GetComponent<PlayerController>() ?? GameManager.instance?.playerController;
}
