using System.Collections;
using Shellbrook.Engine;

namespace Shellbrook.Game;

// The teleport home (an advert's reward): asked for while the bag is open, so it closes the bag,
// turns the player to face the screen and, after a beat, plays the teleport; that animation's end
// changes the area.
public partial class PlayerController
{
    public const string HomeArea = Home.Area;
    public const int HomeEntrance = 1;

    public void StartTeleport() => StartSequence(Teleport());

    IEnumerator Teleport()
    {
        Manager?.windows.Hold();
        // Asked for from the open bag: this closes it. Toggling a closed bag would open it instead.
        if (BagShown()) Manager?._inventoryController?.InteractBag();
        anim?.SetFloat(AnimatorParams.MoveX, 0f);
        anim?.SetFloat(AnimatorParams.MoveY, -1f);
        yield return new WaitSeconds(1f);
        anim?.Play("TeleportHome");
    }

    /// <summary>Called by the teleport animation through the relay.</summary>
    public void TeleportHome()
    {
        Manager?.LoadScene(HomeEntrance, HomeArea, SortingLayers.Default, Layers.Ground);
        anim?.Play("Landed");
    }

    /// <summary>Whether the bag window is on screen; the end of an action keeps the freeze while it is.</summary>
    public bool BagShown() => Manager?.inventory != null && Manager.inventory.Shown;
}
