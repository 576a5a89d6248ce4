using System.Globalization;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// Windows opened and closed earlier in a session never write their stale contents over what the
/// player gathered since: quitting and starting again finds everything.
/// </summary>
public class WindowsThenQuitScenario
{
    static string Box(string name, float x, float y) => string.Create(CultureInfo.InvariantCulture,
        $$"""{ "name": "{{name}}", "tag": "Storage", "layer": 8, "position": [{{x}}, {{y}}], "collider": { "type": "box", "size": [1, 1] } }""");

    [Fact]
    public void Open_and_close_every_window_then_gather_quit_and_resume_and_everything_is_there()
    {
        using var rig = new ActionsRig(
            ActionsRig.Searchable("Bush", 9.5f, 5.2f, ActionsRig.Loot(53, 100) + ", \"nextRedeemableHours\": 24"),
            Box("HomeBox", 14.5f, 5.2f));
        var run = rig.run;
        run.PassTitle();
        var bag = rig.gm.inventory;
        var storage = rig.gm._storageBox;
        var controller = rig.gm._inventoryController;
        SaveManager.data._inventory[0] = new SaveManager.Data.Inventory { itemNo = 2, itemQuantity = 3 };

        controller.InteractBag();
        Assert.True(rig.RunUntil(() => bag.Shown));
        controller.InteractBag();
        Assert.True(rig.RunUntil(() => !bag.Shown), "the bag closes");

        rig.Stand(13.4f, 5.2f, 1, 0);
        rig.Interact();
        Assert.True(rig.RunUntil(() => storage.gameObject.activeInHierarchy), "the box opens");
        controller.InteractBag();
        Assert.True(rig.RunUntil(() => !bag.Shown && !storage.gameObject.activeInHierarchy), "bag and box close");

        foreach (var popup in run.runtime.FindObjectsOfType<UIPopup>(true))
        {
            popup.Visible = true;
            run.Frames(30);
            popup.Visible = false;
            run.Frames(30);
        }
        rig.RunUntil(() => !rig.gm.UIopened);

        // Found after every window has closed; the last thing touched is the bush, not the box.
        rig.Stand(8.4f, 5.2f, 1, 0);
        rig.Interact();
        Assert.Equal(1, rig.InBag(53));
        Assert.True(rig.RunUntil(() => !rig.gm.UIopened));
        // A hidden bag view also reloads nothing on pause.
        run.runtime.ApplicationPause(true);
        run.runtime.ApplicationPause(false);

        run.Quit();
        run.Boot();
        run.Settle();

        Assert.Equal(1, rig.InBag(53));
        Assert.Equal(3, rig.InBag(2));
        Assert.All(SaveManager.data._storage, s => Assert.Equal("HomeBox", s.Name));
    }
}
