using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The popup over the player's head, told by the bed at midday, wherever the player stands upstairs.</summary>
public class DescriptionPopupPlacementTests
{
    // Beside the bed at the left wall, and at the top of the room under the buttons along the top edge.
    [Theory]
    [InlineData(-10.6f, 4.2f, 1, 0)]
    [InlineData(-9.5f, 3.3f, 0, 1)]
    public void The_beds_words_stay_on_screen_and_in_front_of_the_buttons(float x, float y, int fx, int fy)
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        run.PassTitle();
        InterfaceScaleTests.Show(run, 1920, 1080, 100);
        run.gm.LoadScene(8, "ShopInterior", SortingLayers.Default, Layers.Ground);
        run.Settle();
        var player = run.player;
        player.gameObject.layer = 10;
        SaveManager.data.inGameHrs = 13;
        run.gm.fatigueAmount = 1f;
        player.transform.position = new Vector2(x, y);
        player.X = fx;
        player.Y = fy;
        run.Frames(30);
        run.Press(Key.E);
        run.Frames(3);

        var popup = (RectTransform)player.DescriptionPopup.transform;
        Assert.True(popup.gameObject.activeInHierarchy, "the bed said nothing");
        Assert.Equal(player.BedTime.Get(), player.DPU_Description.text);
        var canvas = run.gm.canvas.GetComponent<RectTransform>().worldRect;
        Assert.True(InterfaceScaleTests.Inside(popup.worldRect, canvas), $"the popup {popup.worldRect} is off the screen {canvas}");
        var order = DrawOrder(run.gm.canvas.transform);
        foreach (var name in new[] { "MiniMapButton", "StoryButton", "BagButton" })
        {
            var button = order.Single(t => t.gameObject.name == name);
            Assert.True(order.IndexOf(button) < order.IndexOf(popup), $"{name} is drawn over the popup");
        }
    }

    // Parents before children, siblings in order: the order the interface is drawn in.
    internal static List<Transform> DrawOrder(Transform root)
    {
        var list = new List<Transform>();
        void Walk(Transform t)
        {
            list.Add(t);
            for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i));
        }
        Walk(root);
        return list;
    }
}
