using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Receives the player's animation events and hands them to the player controller. Animation
/// events reach every component of the animated object, so when the controller sits on that same
/// object it already hears "RollItem" itself and the relay must not pass it on a second time.
/// </summary>
public class SetMovementReady : Component
{
    public PlayerController player;

    PlayerController Player => player ??= GetComponentInParent<PlayerController>();
    bool SharesObject => Player != null && Player.gameObject == gameObject;

    /// <summary>The end of an action: the sound stops and the action stops holding the world (an open bag still does).</summary>
    public void MovementReady()
    {
        var gm = GameManager.instance;
        gm?.audioSource?.Stop("GotFish");
        if (Player?.itemFoundSprite != null) Player.itemFoundSprite.sprite = null;
        gm?.windows.Release();
    }

    public void FishCaught() => Player?.CatchedFish();

    public void RollItem()
    {
        if (!SharesObject) Player?.RollItem();
    }

    public void TeleportPlayer() => Player?.TeleportHome();
}
