/*
 * Drives the tutorial frame by frame. Update first lets WatchShop react to the shop, then runs the
 * one case that matches the current stage; a TutorialAdd inside a case takes effect on the next
 * frame. Some cases act once and move on, others repeat until a condition holds, so whatever
 * repeats must bear being called every frame. LateUpdate then moves the side camera while the
 * player is free.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game;

// The every-frame work of each stage; stages not listed wait for an event.
public partial class Tutorial
{
    protected override void Update()
    {
        var gm = Manager;
        if (gm == null) return;
        var player = gm.playerController;
        // Runs before the switch, so a shop opened in stage 9 is already handled as stage 10 in
        // this same frame.
        WatchShop();
        switch (currentTutorialStage)
        {
            case 1:
                // Brings the crate and its hint back if something switched the crate off before
                // the first find.
                if (zone1 != null && !zone1.activeSelf) ShowZone(true);
                if (movementControls != null && movementControls.activeSelf && HelpDismissed()) CloseHelp();
                if (gm.questManager != null && gm.questManager.itemFound > 0)
                {
                    // Stops LateUpdate from copying the main camera, which would otherwise
                    // overwrite the glide in Transition.
                    if (player != null) player.tutorialOn = true;
                    // Leaving stage 1 at once keeps the sequence from starting again next frame.
                    // Stage 2 then lasts two seconds, stage 3 lasts for the camera's glide, and
                    // the sequence moves on to stage 4.
                    StartSequence(StartTutorial2());
                    TutorialAdd();
                }
                break;
            case 3:
                // Repeated each frame of the glide; hiding the zone again changes nothing, and
                // Record sends its event once.
                ShowZone(false);
                Record("tutorial_2");
                break;
            case 4:
                PlaceCamera(target);
                Play("SellingShop");
                Speak(0);
                // The scene and the speech must start only once, so the stage is left in the same
                // frame. Stage 5 then holds the camera until an event moves on.
                TutorialAdd();
                break;
            case 5:
                PlaceCamera(target);
                break;
            case 6:
                PlaceCamera(target);
                anim?.SetBool(EnterShopParam, true);
                Record("tutorial_3");
                break;
            case 7:
                PlaceCamera(target);
                if (AreaIs("ShopInterior"))
                {
                    // Inside the shop the player is free again, and LateUpdate resumes following
                    // the main camera.
                    if (player != null) player.tutorialOn = false;
                    TutorialAdd();
                }
                break;
            case 8:
                Play("StallTutorial01");
                Speak(1);
                TutorialAdd();
                break;
            case 9:
                Record("tutorial_4");
                // Repeated so that a player who runs out of goods is handed more. WatchShop ends
                // this stage when the shop opens, and OfferAnswered ends the next.
                EnsureSomethingToSell();
                break;
            case 10:
                Record("tutorial_5");
                EnsureSomethingToSell();
                break;
            case 11:
                Play("StartTutorial3");
                Speak(3);
                Record("tutorial_6");
                TutorialAdd();
                break;
            case 12:
                Record("tutorial_7");
                break;
            case 13:
                // The day's sales report comes first; the log waits until the player has closed it.
                if (gm._endDayReport != null && gm._endDayReport.gameObject.activeInHierarchy) break;
                Play("StallTutorial04");
                TutorialAdd();
                break;
            case 15:
                Play("WalkOutofShop");
                TutorialAdd();
                Record("tutorial_8");
                break;
            case 16:
                if (AreaIs(Home.Area))
                {
                    // Taken back before stage 17, which places the camera over its second target
                    // and must not have it moved by LateUpdate.
                    if (player != null) player.tutorialOn = true;
                    TutorialAdd();
                }
                break;
            case 17:
                PlaceCamera(target2);
                // The player's object stays off through the walk to the fishing shop; stage 19
                // switches it on again once that area is reached.
                gm._player?.SetActive(false);
                Play("WalkToFishShop");
                TutorialAdd();
                break;
            case 18:
                PlaceCamera(target2);
                break;
            case 19:
                if (AreaIs("FisherManHut"))
                {
                    gm._player?.SetActive(true);
                    if (player != null) player.tutorialOn = false;
                    TutorialAdd();
                    Record("tutorial_9");
                }
                break;
            case 20:
                Speak(4);
                Play("StallTutorial05");
                TutorialAdd();
                break;
            case 21:
                // Waits for the rod to count as found in the catalogue. Moving to stage 22 in the
                // same frame makes CheckStorageBox start only once.
                if (Found(RodItem))
                {
                    StartSequence(CheckStorageBox());
                    TutorialAdd();
                    Record("tutorial_10");
                }
                break;
        }
    }

    // While the player walks free the tutorial camera shows what the following camera shows; the stages
    // that hold the player place it themselves.
    protected override void LateUpdate()
    {
        var player = Manager?.playerController;
        var main = Camera.main;
        if (sideCam == null || main == null || player == null || player.tutorialOn) return;
        sideCam.transform.position = main.transform.position;
    }

    /// <summary>The item fishing needs, which the fisherman hands over.</summary>
    public const int RodItem = 1;

    /// <summary>
    /// An item without a catalogue entry counts as not found, because comparing null with 0 gives
    /// false.
    /// </summary>
    static bool Found(int item) => InteractableObject.CatalogueEntry(item)?.quantityFound > 0;

    // The walking help closes on a tap, or on a key or button for players without a pointer (Cancel among them).
    bool HelpDismissed()
    {
        var input = runtime.input;
        // The count is checked first, so pointer 0 is read only when there is one. Only the frame
        // its press begins counts, not a finger held down.
        return (input.pointerCount > 0 && input.GetPointer(0).phase == PointerPhase.Began)
            || input.KeyPressed(GameAction.Confirm) || input.KeyPressed(GameAction.InteractNext)
            || input.PadPressed(GameAction.Confirm);
    }

    // The close starts on the press itself, so the player sees it was taken.
    void CloseHelp()
    {
        // Start also hands this method to the windows as a callback. Setting the flag before
        // calling Close means a repeated or nested call returns here and the closing trigger is
        // set once.
        if (helpClosing) return;
        helpClosing = true;
        movementTutorial?.SetTrigger(AnimatorParams.Close);
        Manager?.windows.Close(movementControls);
    }
}
