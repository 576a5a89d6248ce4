using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The shipped lighthouse's old chest: walked up to and searched with the interact key, it gives the logbook.</summary>
public class LighthouseChestTests
{
    const int Logbook = 220;

    [Fact]
    public void Searching_the_lighthouse_chest_finds_the_logbook()
    {
        using var run = new GameRun();
        run.BootInto("Lighthouse", 5, Layers.Ground);
        run.PassTitle();
        int Held() => SaveManager.data._inventory.Where(c => c.itemNo == Logbook).Sum(c => c.itemQuantity);
        Assert.Equal(0, Held());

        var chest = run.runtime.FindObjectsOfType<InteractableObject>().Single(o => o.name == "LogChest");
        run.player.transform.position = new Vector2(chest.transform.position.X, chest.transform.position.Y - 1.5f);
        run.Walk(Vector2.UnitY, 60);                 // up until the chest stops us
        Assert.InRange(run.player.transform.position.Y, chest.transform.position.Y - 0.8f, chest.transform.position.Y);
        run.Frames(1, new InputSnapshot().WithKeys(Key.E));

        Assert.Equal(1, Held());
        Assert.False(chest.Redeemable());
        Assert.Equal("Lighthouse Logbook", run.gm.itemData.item[Logbook].name.EN);
    }
}
