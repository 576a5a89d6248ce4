/*
 * Sets up a small physics world for the tests and records what its triggers report. PhysicsScene
 * owns a fresh Runtime, so colliders and ignored layers do not carry over between instances.
 * Objects enter the world in the order of the helper calls, which several tests rely on.
 */
using System.Numerics;

namespace Shellbrook.Engine.Tests.Physics;

/// <summary>A runtime with helpers to place bodies and colliders.</summary>
sealed class PhysicsScene
{
    public readonly Runtime rt = new();
    public PhysicsWorld world => rt.physics;

    /// <summary>
    /// Layer and position are set before the collider is added, so it never exists at a default
    /// place. A null scene means the main scene.
    /// </summary>
    public GameObject Box(string name, Vector2 at, Vector2 size, int layer = 0, bool trigger = false, Scene scene = null)
    {
        var go = new GameObject(name, rt, scene ?? rt.scenes.mainScene) { layer = layer };
        go.transform.position = at;
        go.AddComponent(new BoxCollider2D { size = size, isTrigger = trigger });
        return go;
    }

    public GameObject Circle(string name, Vector2 at, float radius, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name, rt, rt.scenes.mainScene) { layer = layer };
        go.transform.position = at;
        go.AddComponent(new CircleCollider2D { radius = radius, isTrigger = trigger });
        return go;
    }

    public Rigidbody2D Body(GameObject go, RigidbodyType2D type = RigidbodyType2D.Dynamic, Vector2 velocity = default)
        => go.AddComponent(new Rigidbody2D { bodyType = type, velocity = velocity });

    public void Steps(int n) { for (int i = 0; i < n; i++) rt.Step(); }
}

/// <summary>Writes every trigger callback it hears as "kind:other".</summary>
sealed class ContactLog : Component
{
    public readonly List<string> heard = new();
    public Action<Collider2D> onEnter;
    /// <summary>
    /// The entry is written before onEnter runs, so it is kept even when the callback destroys the
    /// other object.
    /// </summary>
    protected internal override void OnTriggerEnter2D(Collider2D other) { heard.Add("enter:" + other.name); onEnter?.Invoke(other); }
    protected internal override void OnTriggerStay2D(Collider2D other) => heard.Add("stay:" + other.name);
    protected internal override void OnTriggerExit2D(Collider2D other) => heard.Add("exit:" + other.name);
    public int Count(string entry) => heard.Count(h => h == entry);
}
