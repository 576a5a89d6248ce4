/*
 * Runs the tutorial steps that need time to pass, as sequences started from Update or from an
 * authored event. StartTutorial2 carries stage 2 through to stage 4, while CheckStorageBox and
 * ExitAfterWait leave the stage number alone.
 */
using System.Collections;
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

// The tutorial's timed sequences.
public partial class Tutorial
{
    public const float StageTwoDelay = 2f;
    public const float OrbDelay = 2f;
    public const float ExitDelay = 10f;
    public const string PlayerFoundItemState = "PlayerFoundItem";

    IEnumerator StartTutorial2()
    {
        yield return new WaitSeconds(StageTwoDelay);
        TutorialAdd();
        yield return Transition();
        TutorialAdd();
    }

    /// <summary>
    /// Glides from the camera's position at the start, so the lerp is even. At 2.5 seconds, a 0.5
    /// second frame adds 0.2 to t. The clamp lands the last step exactly on the target, and the
    /// floor on the duration prevents division by zero. Without a camera or target it ends at once,
    /// and the caller still advances.
    /// </summary>
    IEnumerator Transition()
    {
        if (sideCam == null || target == null) yield break;
        Vector2 start = sideCam.transform.position;
        float t = 0f;
        while (t < 1f)
        {
            // The frame time is already scaled.
            t += Time.deltaTime / Math.Max(transitionDuration, 0.0001f);
            sideCam.transform.position = Vector2.Lerp(start, target.position, Math.Min(t, 1f));
            yield return null;
        }
    }

    IEnumerator CheckStorageBox()
    {
        var gm = Manager;
        gm?._inventoryController?.InteractBag();
        yield return new WaitSeconds(OrbDelay);
        var player = gm?.playerController;
        if (player?.itemFoundSprite != null) player.itemFoundSprite.sprite = Orb;
        if (player?.anim != null && player.anim.HasState(PlayerFoundItemState)) player.anim.Play(PlayerFoundItemState);
        gm?.windows.Hold();
        if (gm?.inventory != null && gm.inventory.Shown) gm._inventoryController.InteractBag();
        Speak(5);
    }

    IEnumerator ExitAfterWait()
    {
        yield return new WaitSeconds(ExitDelay);
        PlayAnimEndTutorial();
    }
}
