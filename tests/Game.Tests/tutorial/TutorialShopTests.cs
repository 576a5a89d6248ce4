/*
 * Checks what the tutorial guarantees around selling: which goods customers ask for, that the
 * player has something to sell, and that paying cannot make the money negative. The tests start a
 * new game through TutorialPlay, then write straight into SaveManager.data or the stage number to
 * set up a case. Start must come first, since it provides the data and the Tutorial object they
 * change.
 */
namespace Shellbrook.Game.Tests;

/// <summary>During the tutorial only customers for odds and ends come, and the selling stages never run dry.</summary>
public class TutorialShopTests : IDisposable
{
    readonly GameRun run = new();
    readonly TutorialPlay play;

    public TutorialShopTests() => play = new TutorialPlay(run);

    public void Dispose() => run.Dispose();

    [Fact]
    public void Customers_want_odds_and_ends_until_the_tutorial_is_over()
    {
        play.Start();
        foreach (var wanted in Enum.GetValues<ItemData.Item.Type>())
            Assert.Equal(ItemData.Item.Type.misc, Tutorial.CustomerType(wanted));
        // Even numbers choose their type at random and odd ones are fixed on fish, so both ways of
        // choosing must end at misc. They stay inactive until all twenty exist.
        var customers = Enumerable.Range(0, 20).Select(i =>
        {
            var go = run.runtime.scenes.mainScene.CreateObject("Customer" + i);
            go.SetActive(false);
            return go.AddComponent(new Shoppers { randomType = i % 2 == 0, type = ItemData.Item.Type.fish });
        }).ToList();
        foreach (var c in customers) c.gameObject.SetActive(true);
        run.Frames(1);
        Assert.All(customers, c => Assert.Equal(ItemData.Item.Type.misc, c.type));

        // This flag alone lifts the restriction: the same call that gave misc now returns the type
        // it was given.
        SaveManager.data.tutorialComplete = true;
        Assert.Equal(ItemData.Item.Type.fish, Tutorial.CustomerType(ItemData.Item.Type.fish));
    }

    [Fact]
    public void A_player_with_nothing_to_sell_at_the_selling_stage_is_handed_something()
    {
        play.Start();
        var bag = SaveManager.data._inventory;
        // Clears the cells of the live bag in place, so the game finds it empty and the check
        // below reads whatever was put in.
        for (int i = 0; i < bag.Length; i++) bag[i] = default;
        play.Tutorial.currentTutorialStage = 9;
        run.Frames(70);
        Assert.Contains(bag, c => c.itemQuantity > 0 && run.gm.itemData.item[c.itemNo]._type == ItemData.Item.Type.misc);
        // Being handed an item must not count as progress; the stage still waits for the shop to
        // open.
        Assert.Equal(9, play.Stage);
    }

    [Fact]
    public void The_shop_price_never_takes_the_money_below_nothing()
    {
        play.Start();
        // Leaves exactly 120 whatever the starting sum: from 1000, 880 is taken. The shop price
        // must then stop at 0.
        run.gm.MinusShelly(SaveManager.data.Shelly - 120);
        play.Tutorial.MinusShelly();
        Assert.Equal(0, SaveManager.data.Shelly);
    }
}
