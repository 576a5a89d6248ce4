using Shellbrook.Engine;

namespace Shellbrook.Game;

// Fishing: while "Fishing" is set a bite is checked every fishingRate seconds (sooner with the charm) with a chance that
// grows by 25 points after each miss; a bite rolls the fish's rarity and hooks one of the spot's
// fish of that rarity. The prompt then waits for a tap to strike.
public partial class PlayerController
{
    const string GotFishSound = "GotFish";

    void FishingStep()
    {
        timer += Time.deltaTime;
        if (timer >= BiteCheckSeconds(fishingRate, CheckItem(LuckyCharm)))
        {
            timer = 0f;
            bool bite = runtime.random.Range(0, 100) <= fishPercentage;
            fishPercentage = NextBiteChance(fishPercentage, bite, WornItems.MissStep);
            if (bite) RollFish();
        }
        if (_fishBox != null && _fishBox.activeSelf && anim != null && anim.GetBool(AnimatorParams.Fishing))
        {
            Manager?.windows.Hold();
            if (StrikePressed()) anim.SetTrigger(AnimatorParams.FishCaught);
        }
    }

    /// <summary>Seconds between bite checks; the lucky charm makes them come a third sooner.</summary>
    public static float BiteCheckSeconds(int rate, bool lucky) => lucky ? rate * 2f / 3f : rate;

    /// <summary>The chance after a check: back to 25 after a bite, 25 points more after a miss (more with the landing net).</summary>
    public static int NextBiteChance(int chance, bool bite, int missStep = 25) => bite ? 25 : chance + missStep;

    /// <summary>The bite chance of the coming check, in percent.</summary>
    public int FishPercentage => fishPercentage;

    // A tap, or on the desktop the interact keys.
    bool StrikePressed()
    {
        var input = runtime.input;
        if (input.pointerCount > 0 && input.GetPointer(0).phase == PointerPhase.Began) return true;
        return InputActions.InteractPressed(input);
    }

    public void RollFish()
    {
        var candidates = GetItemWithinTime();
        if (candidates.Count == 0) return;
        var rarity = FishRarity(runtime.random.Range(0, 1000), CheckItem(LuckyCharm));
        var pool = GetFishRarity(candidates, rarity);
        if (pool.Count == 0) return;
        FishHooked(pool[runtime.random.Range(0, pool.Count)].itemNum);
    }

    /// <summary>Rarity of a bite from a draw below 1000; the lucky charm widens every band by 10.</summary>
    public static ItemData.Item.Rarity FishRarity(int roll, bool lucky)
    {
        int b = lucky ? 10 : 0;
        if (roll <= 15 + b) return ItemData.Item.Rarity.Epic;
        if (roll <= 100 + b) return ItemData.Item.Rarity.Rare;
        if (roll <= 300 + b) return ItemData.Item.Rarity.Uncommon;
        return ItemData.Item.Rarity.Common;
    }

    /// <summary>The candidates whose catalogue rarity is the given one, in order.</summary>
    public List<LootCandidate> GetFishRarity(List<LootCandidate> candidates, ItemData.Item.Rarity rarity)
    {
        var list = new List<LootCandidate>();
        foreach (var c in candidates)
            if (InteractableObject.CatalogueEntry(c.itemNum) is { } item && item._rarity == rarity) list.Add(c);
        return list;
    }

    /// <summary>A fish bites and waits for the strike: the prompt is up, or the bite is still playing.</summary>
    public bool FishOnHook => fishHooked != 0 && ((_fishBox != null && _fishBox.activeSelf) || anim?.GetCurrentStateName() == "GotFish");

    /// <summary>
    /// A fish on the hook: the sound, and the bite animation that brings up the prompt. Which fish it is
    /// stays unseen until it is landed.
    /// </summary>
    public void FishHooked(int item)
    {
        if (DPU_Description != null) DPU_Description.text = Format(foundItem, item);
        anim?.Play("GotFish");
        PlayGotFishVideo();
        Manager?.windows.Hold();
        fishHooked = item;
    }

    /// <summary>Called by the end of the "GotFish" animation.</summary>
    public void ShowFishBox() => _fishBox?.SetActive(true);

    /// <summary>Lands the hooked fish; called by the catch animation through the relay.</summary>
    public void CatchedFish()
    {
        anim?.ResetTrigger(AnimatorParams.FishCaught);
        anim?.SetBool(AnimatorParams.Fishing, false);
        StopGotFishVideo();
        _fishBox?.SetActive(false);
        int caught = fishHooked;
        fishHooked = 0;
        if (Getitem(caught))
        {
            ShowFound(caught, Format(foundItem, caught));
            var spot = collided != null ? collided.GetComponent<InteractableObject>() : null;
            ShowDescription(spot?.Name, Format(foundItem, caught));
            anim?.Play("PlayerFoundItem");
            Manager?.windows.Hold();
            // Fishing spots keep no rest record: they can be fished again at once.
            SaveManager.SaveGame();
        }
        else
        {
            anim?.Play("PlayerIdle");
            ReadyToMove();
            ShowPopup();
        }
    }

    public void PlayGotFishVideo() => Manager?.audioSource?.Play(GotFishSound);

    public void StopGotFishVideo() => Manager?.audioSource?.Stop(GotFishSound);
}
