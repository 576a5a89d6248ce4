using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// The real game on the shipped content, started as after the tutorial and standing in an area
/// asked for; helpers to reach its tables, stalls and customers and to play frames until something holds.
/// </summary>
sealed class ShopRig : IDisposable
{
    public readonly GameRun run = new();

    public ShopRig(string area = "ShopInterior", Vector2? at = null)
    {
        run.Boot();
        run.Settle();
        run.PassTitle();
        if (area != run.Area)
        {
            gm.LoadScene(1, area, SortingLayers.Default, Layers.Ground);
            run.Settle();
        }
        if (at is { } p) player.transform.position = p;
        run.Frames(2);
    }

    public GameManager gm => run.gm;
    public PlayerController player => run.player;
    public SaveManager.Data record => SaveManager.data;
    public Runtime runtime => run.runtime;

    public Slot Slot(string name) => runtime.FindObjectsOfType<Slot>().Single(s => s.name == name);
    public Shoppers Customer(int n) => runtime.FindObjectsOfType<Shoppers>().Single(s => s.name == "Customer_" + n);
    public T Named<T>(string name) where T : Component => runtime.FindObjectsOfType<T>().Single(s => s.name == name);

    public ShopController Counter => runtime.FindObjectsOfType<ShopController>().Single();

    public ItemData.Item Item(int n) => gm.itemData.item[n];

    /// <summary>Steps until the condition holds; false when it didn't within the limit.</summary>
    public bool RunUntil(Func<bool> done, int maxFrames = 3000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            runtime.Step();
        }
        return done();
    }

    /// <summary>Puts a stack on a table as laying it out would (the record, then the table redrawn).</summary>
    public Slot Lay(string table, int item, int quantity)
    {
        var slot = Slot(table);
        SaveManager.SaveSlots(item, quantity, table, record.inGameDays, 0);
        slot.DisplayItem();
        return slot;
    }

    /// <summary>Shows a hidden customer at the spawn point heading for the first way point.</summary>
    public Shoppers Send(int n)
    {
        var c = Customer(n);
        Counter.SpawnCharacter(c);
        return c;
    }

    public GameObject Object(string name) => runtime.FindObjectsOfType<Transform>().Single(t => t.gameObject.name == name).gameObject;

    /// <summary>A customer standing at a table's spot, about to decide.</summary>
    public Shoppers AtSpot(int customer, string spot)
    {
        var c = Send(customer);
        var at = Object(spot);
        c.transform.position = at.transform.position;
        c._target = at;
        c._collided = at;
        at.GetComponent<CustomerSlot>().occupied = true;
        // The step that lets it arrive there: it stands idle, its pause just begun.
        run.Frames(1);
        Assert.Equal(Shoppers.State.Idle, c.state);
        return c;
    }

    /// <summary>Hands an object to the interaction of its tag, as the interact control does.</summary>
    public bool Interact(GameObject target) => GameContext.Current.interactions.Dispatch(player, target, runtime.log);

    public int InBag(int item) => record._inventory.Where(c => c.itemNo == item).Sum(c => c.itemQuantity);

    public void Dispose() => run.Dispose();
}
