using System.Collections;

namespace Shellbrook.Engine;

/// <summary>
/// A timed sequence (an iterator) owned by a component. Yield null to wait one frame, or a
/// <see cref="WaitFrames"/>, <see cref="WaitSeconds"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>,
/// another <see cref="Sequence"/> or a nested iterator.
/// </summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> stack = new();
    internal object waiting;
    internal float waitUntilTime;
    internal int waitUntilFrame;
    public Component owner { get; internal set; }
    public bool isRunning { get; internal set; }

    /// <summary>True once it has run to its end or been stopped.</summary>
    public bool isDone => !isRunning;
}

public sealed class WaitSeconds
{
    public readonly float seconds;
    public WaitSeconds(float seconds) => this.seconds = seconds;
}

/// <summary>Waits in real seconds, ignoring time scale.</summary>
public sealed class WaitSecondsRealtime
{
    public readonly float seconds;
    public WaitSecondsRealtime(float seconds) => this.seconds = seconds;
}

public sealed class WaitFrames
{
    public readonly int frames;
    public WaitFrames(int frames) => this.frames = frames;
}

public sealed class WaitUntil
{
    public readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) => this.condition = condition;
}

public sealed class WaitWhile
{
    public readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) => this.condition = condition;
}
