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

    internal void BeginFrame()
    {
        unscaledDeltaTime = FixedStep;
        deltaTime = FixedStep * timeScale;
        time += deltaTime;
        unscaledTime += unscaledDeltaTime;
    }

    internal void EndFrame() => frameCount++;
}
