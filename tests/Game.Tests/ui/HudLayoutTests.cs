using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// The interface round the edges of the real game on tall, square and wide screens: its pieces keep apart
/// and on screen, and none hides the player; what stands under a piece makes it fade.
/// </summary>
public class HudLayoutTests : IDisposable
{
    readonly GameRun run = new();

    public HudLayoutTests()
    {
        run.Boot();
        run.Settle();
        run.PassTitle();
        run.Frames(2);
    }

    public void Dispose() => run.Dispose();

    HudMakesWay Hud => run.gm.canvas.GetComponent<HudMakesWay>();

    UiRect PlayerOnCanvas()
    {
        var look = run.player.GetComponent<SpriteRenderer>();
        var size = look.sprite.worldSize;
        var min = run.player.transform.position - look.sprite.pivot * size;
        var a = run.gm.canvas.WorldToCanvasPoint(min);
        var b = run.gm.canvas.WorldToCanvasPoint(min + size);
        return UiRect.MinMax(a.X, a.Y, b.X, b.Y);
    }

    [Theory]
    [InlineData(720, 1000, 100)]
    [InlineData(1000, 1000, 100)]
    [InlineData(1920, 800, 100)]
    [InlineData(1920, 1080, 100)]
    [InlineData(1280, 720, 100)]
    [InlineData(720, 1000, 150)]
    [InlineData(1920, 800, 150)]
    public void The_pieces_keep_apart_on_screen_and_off_the_player_at_the_shop_door(int width, int height, int percent)
    {
        InterfaceScaleTests.Show(run, width, height, percent);
        run.Frames(2);
        var canvas = run.gm.canvas.GetComponent<RectTransform>().worldRect;
        var pieces = Hud.pieces;
        Assert.Equal(HudMakesWay.Layout.Pieces.Length, pieces.Length);
        foreach (var p in pieces)
            Assert.True(InterfaceScaleTests.Inside(p.worldRect, canvas), $"{p.gameObject.name} {p.worldRect} is off the {canvas.width:0} x {canvas.height:0} canvas");
        var met = (from i in Enumerable.Range(0, pieces.Length)
                   from j in Enumerable.Range(i + 1, pieces.Length - i - 1)
                   where InterfaceScaleTests.Overlap(pieces[i].worldRect, pieces[j].worldRect)
                   select $"{pieces[i].gameObject.name} {pieces[i].worldRect} over {pieces[j].gameObject.name} {pieces[j].worldRect}").ToList();
        Assert.True(met.Count == 0, string.Join("\n", met));
        // A new game starts at the shop's door: nothing of the interface lies over the player there.
        var player = PlayerOnCanvas();
        Assert.All(pieces.Where(p => p.gameObject.activeInHierarchy), p =>
            Assert.False(InterfaceScaleTests.Overlap(p.worldRect, player), $"{p.gameObject.name} {p.worldRect} covers the player {player}"));
    }

    void Stand(Vector2 at)
    {
        run.player.transform.position = at;
        run.Frames(20);
    }

    // The pieces over the given canvas box have faded, and only those.
    void AssertFadedOver(UiRect box, string what)
    {
        var over = Hud.pieces.Where(p => p.gameObject.activeInHierarchy && InterfaceScaleTests.Overlap(p.worldRect, box)).ToList();
        Assert.True(over.Count > 0, $"nothing lies over {what} {box}: the test stands in the wrong place");
        foreach (var p in Hud.pieces.Where(p => p.gameObject.activeInHierarchy))
        {
            float alpha = Hud.AlphaOf(p);
            if (over.Contains(p)) Assert.True(alpha <= HudMakesWay.Layout.Faded + 0.01f, $"{p.gameObject.name} over {what} shows at {alpha}");
            else Assert.True(alpha == 1f, $"{p.gameObject.name}, clear of {what}, shows at {alpha}");
        }
    }

    [Fact]
    public void In_the_fishermans_hut_the_buttons_over_the_player_fade_and_come_back_when_the_player_walks_on()
    {
        run.gm.LoadScene(1, "FisherManHut", SortingLayers.Default, Layers.Ground);
        run.Settle();
        // By the east wall, where the map, book and bag buttons are.
        Stand(new Vector2(7.3f, -0.2f));
        AssertFadedOver(PlayerOnCanvas(), "the player");
        var faded = Hud.pieces.Where(p => Hud.AlphaOf(p) < 1f).Select(p => p.gameObject.name).ToList();
        Assert.Contains("MiniMapButton", faded);

        Stand(new Vector2(0f, -3f));
        Assert.All(Hud.pieces, p => Assert.Equal(1f, Hud.AlphaOf(p)));
        // A faded button still works: its click goes through the same group that draws it.
        Stand(new Vector2(7.3f, -0.2f));
        var map = Hud.pieces.Single(p => p.gameObject.name == "MiniMapButton");
        Assert.True(map.gameObject.GetComponent<Button>().IsInteractable());
    }

    [Theory]
    [InlineData("StallSlot_Fishmonger", "BagButton")]
    [InlineData("StallSlot_Tools_2", "MiniMapButton")]
    [InlineData("Builder", "StoryButton")]
    public void A_stall_or_the_builder_under_a_button_makes_it_fade(string thing, string button)
    {
        var target = run.runtime.FindObjectsOfType<Transform>().Single(t => t.gameObject.name == thing).gameObject;
        var piece = Hud.pieces.Single(p => p.gameObject.name == button);
        var canvas = run.gm.canvas;
        // Walk the camera until the thing's spot lies under the button's centre.
        var at = target.transform.position + new Vector2(0f, -3f);
        for (int i = 0; i < 4; i++)
        {
            Stand(at);
            var seen = canvas.WorldToCanvasPoint(target.transform.position + new Vector2(0f, 0.5f));
            float perUnit = (canvas.WorldToCanvasPoint(target.transform.position + Vector2.UnitX) - canvas.WorldToCanvasPoint(target.transform.position)).X;
            at -= (piece.worldRect.center - seen) / perUnit;
        }
        Stand(at);
        Assert.True(Hud.AlphaOf(piece) <= HudMakesWay.Layout.Faded + 0.01f, $"{button} over {thing} shows at {Hud.AlphaOf(piece)}");
    }
}
