using System.Globalization;
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// The real game booted headless in a 40 x 14 village holding the objects asked for, with the
/// player's action animations and windows attached and an empty bag and
/// equipment. The player starts at the shop
/// door, (5.5, 5.5).
/// </summary>
sealed class ActionsRig : IDisposable
{
    public readonly GameRun run;

    public ActionsRig(params string[] objects) : this(null, objects) { }

    public ActionsRig(Action<GameRun> beforeBoot, params string[] objects)
    {
        var areas = TestAreas.VillageAndShop();
        var all = new List<string>
        {
            TestAreas.Door(1, "ShopInterior", 5.5f, 5.5f, (0, 1), "\"time\": [ { \"min\": 0, \"max\": 24 } ]", "ShopEntrance"),
            TestAreas.Door(7, "BrookHamlet", 30.5f, 3.5f, (0, -1)),
        };
        all.AddRange(objects);
        areas["BrookHamlet"] = TestAreas.Room("BrookHamlet", 40, 14, all.ToArray());
        run = new GameRun(areas);
        beforeBoot?.Invoke(run);
        Boot();
    }

    public void Boot()
    {
        run.Boot();
        // Finds are counted in the bag, so the new game's starting goods are taken out first.
        foreach (var (position, _, _) in BagPanelBuilder.StartingBag) record._inventory[position] = default;
        run.Settle();
        // Whatever a new game starts with, the tests here begin with an empty bag.
        Array.Clear(SaveManager.data._inventory);
        SaveManager.data._equipmentSlot1 = default;
        SaveManager.data._equipmentSlot2 = default;
        // ... and with nothing counted as found yet.
        foreach (var (_, item, _) in BagPanelBuilder.StartingBag) gm.itemData.item[item].quantityFound = 0;
    }

    public GameManager gm => run.gm;
    public PlayerController player => run.player;
    public Animator anim => run.player.anim;
    public SaveManager.Data record => SaveManager.data;

    static string F(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>A searchable 1 x 1 object; <paramref name="fields"/> are extra InteractableObject fields as JSON.</summary>
    public static string Searchable(string name, float x, float y, string fields = "", string tag = "InteractableObject")
        => $$"""
           { "name": "{{name}}", "tag": "{{tag}}", "layer": 8, "position": [{{F(x)}}, {{F(y)}}],
             "collider": { "type": "box", "size": [1, 1] },
             "components": [ { "type": "InteractableObject", "fields": { "Name": { "EN": "{{name}}" }, "Description": { "EN": "about {{name}}" }{{(fields.Length > 0 ? ", " + fields : "")}} } } ] }
           """;

    /// <summary>A loot table of one item found all day at the given chance.</summary>
    public static string Loot(int item, int percentage = 100, int min = 0, int max = 24)
        => $$""" "_loots": [ { "itemNum": {{item}}, "percentage": {{percentage}}, "time": [ { "min": {{min}}, "max": {{max}} } ] } ] """;

    /// <summary>A world object by name, hidden or not.</summary>
    public InteractableObject Object(string name) => run.runtime.FindObjectsOfType<InteractableObject>().First(o => o.name == name);

    /// <summary>Stands the player at a place, facing one way, with the popup closed.</summary>
    public void Stand(float x, float y, int fx, int fy)
    {
        player.transform.position = new Vector2(x, y);
        player.X = fx;
        player.Y = fy;
        player.DescriptionPopup.SetActive(false);
        player.collided = null;
    }

    public void Equip(int item) => record._equipmentSlot1.itemNo = item;

    public void Interact() => player.ClickInteractBtn();

    public int InBag(int item) => record._inventory.Where(c => c.itemNo == item).Sum(c => c.itemQuantity);

    /// <summary>Runs frames until the condition holds; false when it never did.</summary>
    public bool RunUntil(Func<bool> done, int maxFrames = 1200)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            run.runtime.Step();
        }
        return done();
    }

    public void Dispose() => run.Dispose();
}
