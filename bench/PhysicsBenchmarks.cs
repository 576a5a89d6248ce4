/*
 * Measures a physics frame and a circle cast in a crowded, walled area. Setup places the boxes
 * from a fixed seed, so the layout repeats between runs, then calls Step 120 times to get the
 * walkers moving and mixed before anything is timed. Step steers the walkers and advances the
 * runtime, while CircleCast only queries the world as it stands.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Shellbrook.Engine;

namespace Shellbrook.Bench;

/// <summary>A busy area: 200 walking bodies, 50 triggers, walls and props; one frame's physics and one interaction cast.</summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    Runtime rt;
    Rigidbody2D[] walkers;
    readonly List<RaycastHit2D> hits = new(16);
    /// <summary>
    /// Advances by a fixed 1/60 per Step rather than by measured time, so the steering does not
    /// depend on the machine's speed.
    /// </summary>
    float clock;

    [GlobalSetup]
    public void Setup()
    {
        rt = new Runtime(seed: 7, log: new Log { toConsole = false });
        var scene = rt.scenes.mainScene;
        var random = new Random(7);
        // The default layer 8 matches the 1 << 8 mask in CircleCast; a box given another layer
        // would drop out of that query.
        GameObject Box(string name, Vector2 at, Vector2 size, bool trigger = false, int layer = 8)
        {
            var go = scene.CreateObject(name);
            go.layer = layer;
            go.transform.position = at;
            go.AddComponent(new BoxCollider2D { size = size, isTrigger = trigger });
            return go;
        }
        // Walls round a 40 x 40 area and a hundred props inside it.
        Box("north", new Vector2(0, 20.5f), new Vector2(42, 1));
        Box("south", new Vector2(0, -20.5f), new Vector2(42, 1));
        Box("west", new Vector2(-20.5f, 0), new Vector2(1, 42));
        Box("east", new Vector2(20.5f, 0), new Vector2(1, 42));
        for (int i = 0; i < 100; i++) Box("prop" + i, new Vector2(random.Next(-19, 20), random.Next(-19, 20)), new Vector2(1, 0.5f));
        for (int i = 0; i < 50; i++) Box("zone" + i, new Vector2(random.Next(-18, 19), random.Next(-18, 19)), new Vector2(1.5f, 1.5f), trigger: true);
        walkers = new Rigidbody2D[200];
        for (int i = 0; i < walkers.Length; i++)
        {
            // Lays out 20 columns by 10 rows: walker 25 is column 5, row 1, at about (-9.2,
            // -14.7).
            var go = Box("walker" + i, new Vector2(-19f + (i % 20) * 1.9f + 0.3f, -19f + (i / 20) * 3.8f + 0.5f), new Vector2(0.6f, 0.3f));
            walkers[i] = go.AddComponent(new Rigidbody2D());
        }
        for (int i = 0; i < 120; i++) Step();
    }

    [Benchmark(Description = "physics step, 200 bodies + 50 triggers")]
    public void Step()
    {
        // Everyone keeps turning, so bodies meet walls, props, each other and the triggers.
        clock += 1f / 60f;
        for (int i = 0; i < walkers.Length; i++)
            walkers[i].velocity = new Vector2(MathF.Cos(clock + i), MathF.Sin(clock * 0.7f + i)) * 2f;
        rt.Step();
    }

    /// <summary>
    /// Passes the same list on each call, so the benchmark itself allocates no result list.
    /// </summary>
    [Benchmark(Description = "interaction circle cast")]
    public int CircleCast() => rt.physics.CircleCastAll(new Vector2(0.3f, 0.13f), 0.15f, Vector2.UnitX, 0.7f, 1 << 8, hits);
}
