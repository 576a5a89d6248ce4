/*
 * Carries out what the tutorial's authored events ask for: holding and releasing the windows,
 * changing area, taking payment, opening logs and ending the run. The shop and home loads leave
 * the stage alone; Update sees the new area's name in stages 7 and 16 and moves on from there.
 * EndTutorial restores the buttons that Start switched off and saves the finished state.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game;

// Operations bound to the authored events of the tutorial's characters, logs and animator.
public partial class Tutorial
{
    public void StopPlayerMovement()
    {
        Manager?.windows.Hold();
    }

    public void AllowPlayerMovement()
    {
        Manager?.windows.Release();
    }

    public void SetInactiveCam() => sideCam?.gameObject.SetActive(false);

    /// <summary>
    /// With no blackout the object goes off at once. Otherwise it goes off in the fade-out's
    /// callback, and the fade back in starts only after that, so the change is covered.
    /// </summary>
    public void FadeSetInactive()
    {
        var fade = Blackout.instance;
        if (fade == null) { gameObject.SetActive(false); return; }
        fade.FadeOut(() =>
        {
            gameObject.SetActive(false);
            fade.FadeIn(null);
        });
    }

    public void LoadSceneShop() => Manager?.LoadScene(1, "ShopInterior", SortingLayers.Default, Layers.Ground);

    public void LoadSceneBrookHamlet() => Manager?.LoadScene(1, Home.Area, SortingLayers.Default, Layers.Ground);

    public void LoadSceneFishingShop()
    {
        // Called in stage 18, which only holds the camera, this moves to stage 19, which waits
        // until the area is FisherManHut.
        TutorialAdd();
        Manager?.LoadScene(2, "FisherManHut", SortingLayers.Default, Layers.Ground);
    }

    /// <summary>The shop's price; a player who somehow has less pays what they have, never going below nothing.</summary>
    public void MinusShelly()
    {
        var gm = Manager;
        if (gm == null || SaveManager.data == null) return;
        // Holding 800 the player pays 500, holding 300 they pay 300, and a negative balance is
        // charged 0.
        gm.MinusShelly(Math.Min(ShopPrice, Math.Max(0, SaveManager.data.Shelly)));
    }

    public void PlayAnimEndTutorial() => Play("StallTutorial06");

    public void Exit() => StartSequence(ExitAfterWait());

    public void DailyRewardActive()
    {
        var gm = Manager;
        if (gm == null) return;
        if (gm.inventory != null && gm.inventory.Shown) gm._inventoryController?.InteractBag();
        gm.dailyReward?.SetActive(true);
    }

    /// <summary>Opens one of the tutorial's log windows by name (animator events).</summary>
    public void OpenLog(string name)
    {
        foreach (var log in logs)
            if (log != null && log.gameObject.name == name) { log.gameObject.SetActive(true); return; }
        runtime.log.Warning($"The tutorial has no log window '{name}'.");
    }

    /// <summary>Hands the player an item by number (the fisherman's rod).</summary>
    public void HandOver(int item) => Manager?.playerController?.Getitem(item);

    public void EndTutorial()
    {
        var gm = Manager;
        var record = SaveManager.data;
        // The saved flag makes a second call do nothing. It is set before SaveGame runs below, so
        // the save holds the tutorial as complete.
        if (record == null || record.tutorialComplete) return;
        record.tutorialComplete = true;
        gm?.tutorial?.SetActive(false);
        gm?.storyBtn?.SetActive(true);
        gm?.settingBtn?.SetActive(true);
        gm?.miniMapBtn?.SetActive(true);
        foreach (var waiting in runtime.scenes.FindObjectsOfType<TutorialCheck>()) waiting.gameObject.SetActive(true);
        gm?.datetimeController?.gameObject.SetActive(true);
        if (gm?.playerController != null) gm.playerController.tutorialOn = false;
        sideCam?.gameObject.SetActive(false);
        SaveManager.SaveGame();
        Record("tutorial_11");
    }
}
