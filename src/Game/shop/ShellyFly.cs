using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// One coin of a burst: it flies straight at the money display (the object tagged "Shelly") at its own
/// speed and vanishes just before it gets there, so a burst streams in rather than landing in a heap.
/// </summary>
public class ShellyFly : Component
{
    /// <summary>The coin is gone once this much of the way is behind it.</summary>
    public const float VanishAt = 0.9f;

    public Vector2 pos;
    public Vector2 startPos;
    public float timer;
    public float randNum;

    // Set where the burst placed it, just before its first frame.
    protected override void Start()
    {
        randNum = runtime.random.Range(1f, 2f);
        startPos = transform.position;
        var display = runtime.scenes.FindWithTag(MoneyCounterView.Tag);
        pos = display != null ? display.transform.position : startPos;
    }

    protected override void Update()
    {
        timer += Time.deltaTime * randNum;
        if (timer <= 1f) transform.position = Vector2.Lerp(startPos, pos, timer);
        if (timer >= VanishAt) Destroy(gameObject);
    }
}
