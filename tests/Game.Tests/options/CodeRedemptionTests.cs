/*
 * Redeems codes through the options panel and checks the tip, the granted goods and the record
 * that a code was used. Most tests call o.Redeem, which returns the tip's text. Those that look at
 * the time between sending and answer set the code box, call Exchange and step the runtime
 * themselves. The length of a code decides its package: 10 characters for the first, 11 or 12 for
 * the shared second, 13 for the pioneer one. The first two are marked in SaveManager.data, the
 * pioneer and promo codes by keys in SaveManager.store.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class CodeRedemptionTests
{
    static string Cn(StringT s) => s.CNSimplified;

    /// <summary>
    /// Sums over the slots, so an item split over several stacks is counted whole and a missing one
    /// gives 0.
    /// </summary>
    static int Count(int item) => SaveManager.data._inventory.Where(s => s.itemNo == item).Sum(s => s.itemQuantity);

    /// <summary>
    /// Leaves neither a free slot nor a stack with room. It replaces the entries of the live array,
    /// so a caller who needs the old bag must clone the array first; the clone keeps the old
    /// entries.
    /// </summary>
    static void FillBag()
    {
        var bag = SaveManager.data._inventory;
        for (int i = 0; i < bag.Length; i++) bag[i] = new SaveManager.Data.Inventory { itemNo = 3, itemQuantity = Inventory.StackLimit };
    }

    [Fact]
    public void Each_code_length_grants_its_own_package_once_and_the_shared_package_once_for_both_lengths()
    {
        using var o = new OptionsRun().Boot();
        StringT.language = StringT.Language.CNSimplified;
        var data = SaveManager.data;
        int shelly = data.Shelly, feathers = data.energyFeather;

        Assert.Equal(Cn(Option.Redeemed), o.Redeem("SHELLBROOK"));
        // The counts are absolute, so the bag must hold none of items 182 and 56 before the code
        // is used.
        Assert.Equal((shelly + 1000, 1, 1, true), (data.Shelly, Count(182), Count(56), data.isGotGift_1));
        Assert.Equal(Option.CodeLimit, o.option.code.characterLimit);
        Assert.NotEqual(o.option.gift1.transform.localPosition, Vector(0, -3000f)); // the first gift is shown
        Assert.Equal(Cn(Option.AlreadyRedeemed), o.Redeem("ROCKPOOL10")); // another accepted 10-character code
        Assert.Equal(shelly + 1000, data.Shelly);

        // This 12-character code adds 3700 to the 1000 already granted, hence 4700. The
        // 11-character one after it is refused because both lengths share one flag.
        Assert.Equal(Cn(Option.Redeemed), o.Redeem("LIGHTHOUSE12"));
        Assert.Equal((shelly + 4700, 2, feathers + 10), (data.Shelly, data.bagSize, data.energyFeather));
        Assert.Equal(Cn(Option.AlreadyRedeemed), o.Redeem("HARBOURMOON"));
        Assert.Equal(shelly + 4700, data.Shelly);

        // Checked before redeeming too, so that the key found afterwards is known to come from
        // this code.
        Assert.False(SaveManager.store.HasKey(Option.PioneerKey));
        Assert.Equal(Cn(Option.Redeemed), o.Redeem("PIONEERSHELL1"));
        Assert.True(SaveManager.store.HasKey(Option.PioneerKey));

        // What was granted is on disk, not only in memory.
        var saved = JsonRecord.FromJson<SaveManager.Data>(File.ReadAllText(Path.Combine(o.run.dataDir, SaveManager.SaveFileName)));
        Assert.True(saved.isGotGift_1 && saved.isGotGift_2);
        Assert.Contains(Option.PioneerKey, File.ReadAllText(Path.Combine(o.run.dataDir, PreferenceStore.FileName)));
    }

    static System.Numerics.Vector2 Vector(float x, float y) => new(x, y);

    /// <summary>
    /// Lengths 9 and 14 lie just outside the accepted 10 to 13.
    /// </summary>
    [Theory]
    [InlineData("NINECHARS")]       // 9
    [InlineData("FOURTEENCHARSX")]  // 14
    [InlineData("")]
    public void A_code_of_a_length_without_a_package_is_refused_without_asking_the_publisher(string code)
    {
        using var o = new OptionsRun().Boot();
        StringT.language = StringT.Language.CNSimplified;
        o.option.code.text = code;
        o.option.Exchange();
        // Looked at straight after Exchange with no step between: a code that had been sent would
        // still be pending, and the tip is already there.
        Assert.False(o.option.Pending);
        Assert.Equal(Cn(Option.InvalidCode), o.TipText);
    }

    [Fact]
    public void A_code_used_twice_fails_the_second_time_and_a_pasted_code_is_trimmed()
    {
        using var o = new OptionsRun().Boot();
        o.runtime.MakeCurrent();
        // Starts empty and keeps the test away from the machine's own clipboard.
        PlatformServices.clipboard = new MemoryClipboard();
        o.option.OpenSetting();
        o.option.Paste(); // an empty clipboard leaves the box as it is
        Assert.Equal("", o.option.code.text);
        // Untrimmed this is 14 characters, a length that is refused, so the spaces and the line
        // break must go before the length is judged.
        PlatformServices.clipboard.SetText("  SHELLBROOK \n");
        o.option.Paste();
        Assert.Equal("SHELLBROOK", o.option.code.text);
        o.option.Exchange();
        o.runtime.StepUntil(() => o.option.TipShown);
        Assert.Equal(Option.Redeemed.EN, o.TipText);
        SaveManager.data.isGotGift_1 = false; // even a fresh record: the publisher knows the code is spent
        // With the flag cleared the panel's own check lets the code through, so the answer is
        // RedeemFailed and not AlreadyRedeemed.
        Assert.Equal(Option.RedeemFailed.EN, o.Redeem("SHELLBROOK"));
        Assert.False(SaveManager.data.isGotGift_1);
    }

    [Fact]
    public void The_promo_code_needs_room_grants_a_pickaxe_once_and_stays_redeemed_in_a_new_game()
    {
        // The promo code is granted with no services running, so it needs no answer from the
        // publisher.
        using var o = new OptionsRun().Boot(services: false);
        string promo = Settings.current.promoCode;
        var saved = (SaveManager.Data.Inventory[])SaveManager.data._inventory.Clone();
        FillBag();
        Assert.Equal(Option.BagFull.EN, o.Redeem(promo));
        // The refusal must leave no mark, or the second try with room in the bag would fail.
        Assert.False(SaveManager.store.HasKey(Settings.current.promoFlagKey));

        SaveManager.data._inventory = saved;
        var pickaxe = InteractableObject.CatalogueEntry(2);
        int before = pickaxe.quantityFound;
        Assert.Equal(Option.PickaxeRedeemed.EN, o.Redeem(promo));
        Assert.Equal(before + 1, pickaxe.quantityFound);
        Assert.Equal(Option.InvalidCode.EN, o.Redeem(promo));

        // Only the preference file is carried to the second run, not the save, so the key found
        // there shows that the mark outlives the game it was made in.
        o.run.Quit();
        using var again = new GameRun();
        CopyData(o.run.dataDir, again.dataDir, PreferenceStore.FileName);
        again.Boot();
        Assert.True(SaveManager.store.HasKey(Settings.current.promoFlagKey));
    }

    static void CopyData(string from, string to, string file)
    {
        // File.Copy does not create folders, and the new run has not been booted yet.
        Directory.CreateDirectory(to);
        File.Copy(Path.Combine(from, file), Path.Combine(to, file), overwrite: true);
    }

    [Fact]
    public void A_full_bag_is_found_before_sending_so_the_code_stays_usable()
    {
        using var o = new OptionsRun().Boot();
        var saved = (SaveManager.Data.Inventory[])SaveManager.data._inventory.Clone();
        FillBag();
        Assert.Equal(Option.BagFull.EN, o.Redeem("SHELLBROOK"));
        Assert.False(SaveManager.data.isGotGift_1);
        SaveManager.data._inventory = saved;
        // Had the first try been sent, the publisher would count the code as spent and this would
        // end in RedeemFailed.
        Assert.Equal(Option.Redeemed.EN, o.Redeem("SHELLBROOK"));
    }

    [Fact]
    public void The_code_sent_is_the_one_granted_and_Exchange_waits_for_the_answer()
    {
        using var o = new OptionsRun().Boot();
        o.option.OpenSetting();
        o.option.code.text = "SHELLBROOK";
        o.option.Exchange();
        Assert.True(o.option.Pending);
        Assert.False(o.option.exchange.interactable);
        o.option.code.text = "LIGHTHOUSE12"; // typed over while the answer is on its way
        o.option.Exchange();                 // and pressed again: nothing more is sent
        o.runtime.StepUntil(() => o.option.TipShown);
        // The 10-character code was sent, so the first package is granted although the box now
        // holds a 12-character one.
        Assert.Equal((true, false), (SaveManager.data.isGotGift_1, SaveManager.data.isGotGift_2));
        Assert.True(o.option.exchange.interactable);
    }

    [Fact]
    public void No_answer_ends_in_the_failed_tip_and_frees_Exchange()
    {
        // The answer takes far longer than the wait.
        using var o = new OptionsRun(answerDelayMs: 60000).Boot();
        o.option.OpenSetting();
        o.option.code.text = "SHELLBROOK";
        o.option.Exchange();
        Assert.True(o.option.Pending);
        // The tip has to come from the panel's own time limit, since stepping stops at 30000 ms
        // and the answer is due only after 60000.
        o.runtime.StepUntil(() => o.option.TipShown, timeoutMs: 30000);
        Assert.Equal(Option.RedeemFailed.EN, o.TipText);
        Assert.True(o.option.exchange.interactable);
        Assert.False(SaveManager.data.isGotGift_1);
    }

    // The player closed the panel (Esc) while the answer was on its way: the result still shows.
    [Theory]
    [InlineData(300, "SHELLBROOK", true)]
    [InlineData(60000, "SHELLBROOK", false)]
    public void An_answer_after_the_panel_closed_shows_in_the_games_tip(int answerDelayMs, string code, bool granted)
    {
        // At 300 ms the answer comes after the panel has closed; at 60000 ms the panel's wait runs
        // out first and the failed tip is due.
        using var o = new OptionsRun(answerDelayMs: answerDelayMs).Boot();
        o.option.OpenSetting();
        o.run.Frames(2);
        o.option.code.text = code;
        o.option.Exchange();
        Assert.True(o.option.Pending);
        o.run.Press(Key.Escape);
        Assert.False(o.option.Shown);
        // An older tip still showing would end the next wait before the result had come.
        Assert.False(o.gm.GameTipShown);
        o.runtime.StepUntil(() => o.gm.GameTipShown, timeoutMs: 30000);
        Assert.Equal((granted ? Option.Redeemed : Option.RedeemFailed).EN, o.gm.gameTip.transform.GetChild(2).GetComponent<Text>().text);
        Assert.Equal(granted, SaveManager.data.isGotGift_1);
        Assert.False(o.option.TipShown);
    }

    [Fact]
    public void A_second_tip_puts_everything_back_where_it_rested()
    {
        using var o = new OptionsRun().Boot(services: false);
        var tip = o.option.tip.transform;
        var gift = o.option.gift2.transform;
        // Noted before the first tip, as these are the places HideGiftTip must restore.
        var (tipRest, giftRest) = (tip.localPosition, gift.localPosition);
        o.option.ShowGiftTip("one", 2);
        // No hide comes between the two calls. If this one took the current positions as the
        // resting ones, both objects would stay where they are shown.
        o.option.ShowGiftTip("two", 2);
        Assert.Equal(o.option.GiftPosition.localPosition, gift.localPosition);
        o.option.HideGiftTip();
        Assert.Equal((tipRest, giftRest), (tip.localPosition, gift.localPosition));
    }
}
