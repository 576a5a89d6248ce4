using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// The shipped doors, walked into from their own landing: an open one leads on; a closed one stops the
/// player at the door, on the near side of its trigger, instead of letting them walk into the doorway
/// (behind the house, or out of the room).
/// </summary>
public class ShippedDoorsTests : IDisposable
{
    readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    public static TheoryData<string, string, int, int, bool, string> Doors => new()
    {
        // area, entrance, walking direction (x, y), hour, shop open, area after
        { "BrookHamlet", "Entrance_FisherManHut", 0, 1, false, "BrookHamlet" },   // 22:00, the fisherman sleeps
        { "BrookHamlet", "Entrance_Mine", 0, 1, false, "BrookHamlet" },
        { "BrookHamlet", "Entrance_Woods", 1, 0, false, "BrookHamlet" },
        { "ShopInterior", "Entrance_Door", 0, -1, true, "ShopInterior" },          // open shop: no way out
        { "BrookHamlet", "Entrance_FisherManHut", 0, 1, false, "FisherManHut" },  // 12:00 from here on
        { "BrookHamlet", "Entrance_Shop", 0, 1, false, "ShopInterior" },
        { "BrookHamlet", "Entrance_Mine", 0, 1, false, "Mine" },
        { "BrookHamlet", "Entrance_Woods", 1, 0, false, "Woods" },
        { "ShopInterior", "Entrance_Door", 0, -1, false, "BrookHamlet" },
        { "FisherManHut", "Entrance_Door", 0, -1, false, "BrookHamlet" },
    };

    [Theory]
    [MemberData(nameof(Doors))]
    public void Walking_into_a_door_leads_through_or_stops_in_front_of_it(string area, string entranceName, int dx, int dy, bool shopOpen, string after)
    {
        run.Boot();
        run.Settle();
        if (area != "BrookHamlet")
        {
            run.gm.LoadScene(area == "ShopInterior" ? 1 : 2, area, SortingLayers.Default, 8);
            run.Settle();
        }
        var entrance = run.runtime.FindObjectsOfType<Entrance>().Single(e => e.name == entranceName && e.gameObject.scene.name == area);
        bool closed = after == area;
        SaveManager.data.inGameHrs = closed && !shopOpen ? 22 : 12;
        run.gm.shopOpened = shopOpen;
        run.player.transform.position = entrance.transform.position;
        run.Frames(1);

        var way = new Vector2(dx, dy);
        run.Walk(way, 90);
        run.Settle();

        Assert.Equal(after, run.Area);
        if (!closed) return;
        // The trigger straddles the door's line; the player's feet stay on this side of it.
        var line = entrance.transform.position + entrance.GetComponent<BoxCollider2D>().offset;
        Assert.True(Vector2.Dot(run.player.transform.position - line, way) <= 0f,
            $"the player walked past the door to {run.player.transform.position}");
        // A closed door tells the player why; the open shop's door just ignores them.
        Assert.Equal((!shopOpen, !shopOpen), (run.player.entering, run.player.DescriptionPopup.activeSelf));
    }
}
