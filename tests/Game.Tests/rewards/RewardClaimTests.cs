/*
 * Claims task rewards in a booted game and checks every effect together: money, feathers, bag,
 * claimed list, panel texts and stored save. Ready marks finds, opens the achievement panel and
 * hands back one row's reward with amounts set by the test. The test then notes the balances,
 * calls Claim and compares. Refused claims are checked as closely as paid ones, because a claim
 * must never pay in part.
 */
namespace Shellbrook.Game.Tests;

/// <summary>Claiming a task's reward: all of it or nothing, once only, kept across a restart.</summary>
public class RewardClaimTests : IDisposable
{
    readonly RewardsRig rig = new();
    public void Dispose() => rig.Dispose();

    const int Gift = 103, Other = 104;

    /// <summary>
    /// These finds complete name13 and name21 but leave name14 undone. The amounts are replaced
    /// after the panel opens, since the row is reached through it, and keep the tests independent
    /// of the shipped rewards.
    /// </summary>
    GetAchievementReward Ready(string key, int shelly, int feather, params GetAchievementReward.ItemReward[] items)
    {
        rig.Forget();
        rig.Find(new[] { 24 });
        rig.Find(AchievementRules.AllCrystals);
        rig.OpenPanel();
        var reward = rig.Reward(key);
        reward.shelly = shelly;
        reward.feather = feather;
        reward.items = items;
        return reward;
    }

    static GetAchievementReward.ItemReward Units(int item, int num) => new() { item = item, num = num };

    [Fact]
    public void A_claim_pays_money_feathers_and_items_records_the_task_and_saves()
    {
        var reward = Ready("name13", 500, 2, Units(Gift, 3));
        int money = SaveManager.data.Shelly, feathers = SaveManager.data.energyFeather;
        // Switched off first, so that finding it lit afterwards can only be the claim's doing.
        rig.gm.AchievementSystemTip.SetActive(false);

        reward.Claim();

        Assert.Equal(money + 500, SaveManager.data.Shelly);
        Assert.Equal(feathers + 2, SaveManager.data.energyFeather);
        // Summed over the whole bag, so the test does not depend on which cell receives the units.
        Assert.Equal(3, SaveManager.data._inventory.Where(c => c.itemNo == Gift).Sum(c => c.itemQuantity));
        Assert.Equal(new[] { "name13" }, SaveManager.data.gotAchievements);
        Assert.Equal("Claimed", rig.StatusText("name13"));
        Assert.True(rig.Message("reward").activeSelf);
        Assert.True(rig.gm.AchievementSystemTip.activeSelf);
        var saved = Shellbrook.Engine.JsonRecord.FromJson<SaveManager.Data>(SaveManager.store.GetString(SaveManager.SaveKey));
        Assert.Contains("name13", saved.gotAchievements);
    }

    [Fact]
    public void The_last_crystal_task_does_not_light_the_titles_marker()
    {
        // The counterpart of name13 above: this claim is recorded in the same way, yet the marker
        // must stay dark.
        var reward = Ready("name21", 100, 0);
        rig.gm.AchievementSystemTip.SetActive(false);
        reward.Claim();
        Assert.Contains("name21", SaveManager.data.gotAchievements);
        Assert.False(rig.gm.AchievementSystemTip.activeSelf);
    }

    // One cell holds some of the reward's item; every other cell holds something else.
    [Theory]
    [InlineData(8, 3, false)]
    [InlineData(7, 3, true)]
    public void A_reward_fits_only_where_one_cell_can_take_it(int held, int units, bool fits)
    {
        // The two rows sit on either side of the stack limit of ten: 7 + 3 = 10 just fits, 8 + 3 =
        // 11 does not.
        var reward = Ready("name13", 500, 1, Units(Gift, units));
        // The bag is filled first because that overwrites each usable cell; cell 4 then becomes
        // the only one holding the reward's item.
        rig.FillBag(except: Gift);
        SaveManager.data._inventory[4] = new SaveManager.Data.Inventory { itemNo = Gift, itemQuantity = held };
        int money = SaveManager.data.Shelly, feathers = SaveManager.data.energyFeather;

        reward.Claim();

        Assert.Equal(fits, SaveManager.data.gotAchievements.Contains("name13"));
        Assert.Equal(!fits, rig.Message("failed").activeSelf);
        Assert.Equal(fits ? money + 500 : money, SaveManager.data.Shelly);
        Assert.Equal(fits ? feathers + 1 : feathers, SaveManager.data.energyFeather);
        // A refused claim leaves 8 at 8: the stack is not topped up to ten with the rest dropped.
        Assert.Equal(fits ? held + units : held, SaveManager.data._inventory[4].itemQuantity);
        Assert.Equal(fits ? "Claimed" : "Claim", rig.StatusText("name13"));
    }

    [Fact]
    public void Two_item_rewards_that_each_fit_alone_but_not_together_grant_nothing()
    {
        // Each item alone could take the one empty cell, so testing them one by one against an
        // unchanged bag would accept both. The claim has to weigh them together and, when they
        // fail, leave even the 500 unpaid.
        var reward = Ready("name13", 500, 0, Units(Gift, 1), Units(Other, 1));
        rig.FillBag(except: Gift);
        SaveManager.data._inventory[0] = default; // one empty cell for two different items

        reward.Claim();

        Assert.Empty(SaveManager.data.gotAchievements);
        Assert.DoesNotContain(SaveManager.data._inventory, c => c.itemNo == Gift || c.itemNo == Other);
        Assert.True(rig.Message("failed").activeSelf);
    }

    [Fact]
    public void A_task_pays_once_even_when_clicked_again_and_after_a_restart()
    {
        var reward = Ready("name13", 500, 0);
        int money = SaveManager.data.Shelly;
        reward.Claim();
        reward.Claim();
        Assert.Equal(money + 500, SaveManager.data.Shelly);
        Assert.Single(SaveManager.data.gotAchievements);

        // The restart forces the claimed list to come from the store. Item 24 is then marked found
        // again so the task still counts as done, leaving the earlier claim as the reason to
        // refuse.
        rig.run.Quit();
        rig.run.Boot();
        rig.run.Settle();
        rig.run.PassTitle();
        rig.Find(new[] { 24 });
        rig.OpenPanel();
        Assert.Equal(new[] { "name13" }, SaveManager.data.gotAchievements);
        Assert.Equal(money + 500, SaveManager.data.Shelly);
        Assert.Equal("Claimed", rig.StatusText("name13"));
        Assert.False(rig.StatusButton("name13").interactable);
        // Fetched anew, because the earlier component belongs to the run that ended, and called
        // directly, because Claim itself must refuse even when the disabled button is bypassed.
        rig.Reward("name13").Claim();
        Assert.Equal(money + 500, SaveManager.data.Shelly);
    }

    [Fact]
    public void A_task_not_yet_done_pays_nothing()
    {
        // The 500 is set so that a wrongly accepted claim would show in the balance.
        var reward = Ready("name14", 500, 0);
        int money = SaveManager.data.Shelly;
        reward.Claim();
        Assert.Equal(money, SaveManager.data.Shelly);
        Assert.Empty(SaveManager.data.gotAchievements);
    }
}
