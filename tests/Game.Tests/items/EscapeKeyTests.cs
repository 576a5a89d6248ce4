/*
 * Sends Escape to a running game and checks which window reacts. Each test opens something,
 * presses the key through Escape and reads the windows' state; a second press shows what lies
 * beneath. The constructor boots the game and switches off the object holding the MainController
 * before a test starts.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Esc closes the top-most window through its own closing, one window per press.</summary>
public class EscapeKeyTests : IDisposable
{
    readonly GameRun run = new(TestAreas.VillageAndShop());

    public EscapeKeyTests()
    {
        run.Boot();
        run.Settle();
        run.runtime.FindObjectOfType<MainController>().gameObject.SetActive(false);
        run.Frames(1);
    }

    public void Dispose() => run.Dispose();

    Inventory Bag => run.gm.inventory;

    void Escape()
    {
        // One frame carries the key and thirty follow without it, so this is a single press with
        // time for the closing to finish.
        run.Frames(1, new InputSnapshot().WithKeys(Key.Escape));
        run.Frames(30);
    }

    void OpenBag()
    {
        run.gm._inventoryController.InteractBag();
        run.Frames(30);
        Assert.True(Bag.Shown);
    }

    public static TheoryData<string> BagPopUps => new() { "MovePopUp", "QuantitySelector", "ConfirmationPopUp" };

    [Theory, MemberData(nameof(BagPopUps))]
    public void A_pop_up_of_the_bag_closes_first_and_the_bag_with_the_next_press(string name)
    {
        OpenBag();
        // The last arm takes "ConfirmationPopUp".
        var popUp = name switch
        {
            "MovePopUp" => Bag.MovePopUp,
            "QuantitySelector" => Bag._quantitySelector,
            _ => Bag._confirmationPopUp,
        };
        popUp.SetActive(true);
        run.Frames(1);

        Escape();
        Assert.False(popUp.activeSelf);
        Assert.True(Bag.Shown);
        // The bag is still open, so the flag must survive the closing of its pop-up.
        Assert.True(run.gm.UIopened);

        Escape();
        Assert.False(Bag.Shown);
        Assert.False(run.gm.UIopened);
    }

    [Fact]
    public void The_players_popup_closes_and_with_nothing_open_the_key_pauses()
    {
        run.player.ShowDescription("Sign", "To the shop");
        run.Frames(1);
        Escape();
        Assert.False(run.player.DescriptionPopup.activeSelf);
        Assert.False(run.gm.pauseMenu.Shown);

        // With the popup gone, the same key must open the pause menu and not the bag.
        Escape();
        Assert.False(Bag.Shown);
        Assert.True(run.gm.pauseMenu.Shown);
    }
}
