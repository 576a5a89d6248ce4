using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Developer runs only (<see cref="GameOptions.DevCustomers"/>): while the shop's area is loaded and
/// nothing holds the world still, a hidden customer of the pool is shown at the spawn point every few
/// seconds, walking to the first way point, as the counter will do once the shop is open.
/// </summary>
public class CustomerStarter : Component
{
    public const string SpawnName = "CustomerSpawn";
    public const string FirstWayPoint = "WP_Entry";

    public float interval = 4f;
    /// <summary>The first customer comes sooner.</summary>
    public float timer = 3f;

    protected override void Update()
    {
        var gm = GameManager.instance;
        if (gm == null || gm.UIopened) return;
        timer += Time.deltaTime;
        if (timer < interval) return;
        timer = 0f;
        StartOne();
    }

    /// <summary>Shows one hidden customer at the spawn point; null when none is hidden or the shop isn't loaded.</summary>
    public Shoppers StartOne()
    {
        foreach (var c in runtime.FindObjectsOfType<Shoppers>(includeInactive: true))
        {
            if (c.gameObject.activeSelf) continue;
            var spawn = Named(c.gameObject.scene, SpawnName);
            var first = Named(c.gameObject.scene, FirstWayPoint);
            if (spawn == null || first == null) return null;
            c.transform.position = spawn.transform.position;
            c._target = first;
            c.gameObject.SetActive(true);
            return c;
        }
        return null;
    }

    static GameObject Named(Scene scene, string objectName)
    {
        foreach (var go in scene.GetRootGameObjects())
            if (go.name == objectName) return go;
        return null;
    }
}
