namespace Shellbrook.Engine;

/// <summary>The runtime's clock: a fixed step of 1/60 s, scaled by timeScale.</summary>
public sealed class GameTime
{
    public const float FixedStep = 1f / 60f;

    /// <summary>Seconds this frame, scaled.</summary>
    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public float fixedDeltaTime => FixedStep * timeScale;
    public float timeScale = 1f;
    /// <summary>Scaled seconds since the runtime started.</summary>
    public float time { get; private set; }
    public float unscaledTime { get; private set; }
    public int frameCount { get; private set; }
    /// <summary>Asked for by the game; the host paces its window by it (0 or less: the host's own choice).</summary>
    public int targetFrameRate = 60;

    // Summed in double: a float total drifts by whole frames over a long session and lands
    // "half a second" one frame late at some time scales.
    double timeTotal, unscaledTotal;

    internal void BeginFrame()
    {
        unscaledDeltaTime = FixedStep;
        deltaTime = FixedStep * timeScale;
        timeTotal += deltaTime;
        unscaledTotal += unscaledDeltaTime;
        time = (float)timeTotal;
        unscaledTime = (float)unscaledTotal;
    }

    internal void EndFrame() => frameCount++;
}
