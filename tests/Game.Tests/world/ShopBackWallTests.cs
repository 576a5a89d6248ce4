using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Walking up to the shop's back wall downstairs: the player stops at its foot, and the stairs stay open.</summary>
public class ShopBackWallTests
{
    // The wall's face ends at y = 1; the player's figure stands about 1.3 units tall over its feet.
    [Theory]
    [InlineData(-9f, false)]
    [InlineData(-4f, false)]
    [InlineData(2f, false)]
    [InlineData(10f, false)]
    [InlineData(6.5f, true)]   // the stairs
    public void Walking_up_stops_at_the_walls_foot_except_on_the_stairs(float x, bool upstairs)
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        run.PassTitle();
        run.gm.LoadScene(1, "ShopInterior", SortingLayers.Default, Layers.Ground);
        run.Settle();
        run.player.transform.position = new Vector2(x, -2f);
        run.Walk(new Vector2(0f, 1f), 90);
        run.Settle();
        float feet = run.player.transform.position.Y;
        if (upstairs) Assert.True(run.player.gameObject.layer == Layers.Upper, $"the stairs did not take the player up (at {run.player.transform.position})");
        else Assert.InRange(feet, -1.5f, -0.45f);
    }
}
