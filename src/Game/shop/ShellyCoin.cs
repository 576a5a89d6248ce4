using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>One coin of a sale's burst: it flies to the money display and vanishes there.</summary>
public class ShellyCoin : Component
{
    /// <summary>Canvas units per second.</summary>
    public float speed = 1800f;
    /// <summary>A short pause where it appeared, so the burst reads before the coins stream away.</summary>
    public float delay = 0.25f;
    /// <summary>The money display's coin.</summary>
    public Transform target;

    float waited;

    protected override void Update()
    {
        if (target == null) { Destroy(gameObject); return; }
        waited += Time.deltaTime;
        if (waited < delay) return;
        var to = target.position - transform.position;
        float step = speed * Time.deltaTime;
        if (to.Length() <= step) { Destroy(gameObject); return; }
        transform.position += Vector2.Normalize(to) * step;
    }
}
