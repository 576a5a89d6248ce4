namespace Shellbrook.Engine;

/// <summary>
/// A value over time through keys, cubic Hermite between neighbouring keys (an infinite tangent makes a step).
/// Before the first key and after the last the curve holds the end value, or repeats (Loop, PingPong).
/// </summary>
[Serializable]
public class AnimationCurve
{
    /// <summary>Keys in time order (kept sorted on first evaluation after the count changes).</summary>
    public List<Keyframe> keys = new();
    public WrapMode preWrapMode = WrapMode.Clamp;
    public WrapMode postWrapMode = WrapMode.Clamp;

    [NonSerialized] int sortedCount = -1;
    static readonly Comparison<Keyframe> byTime = (a, b) => a.time.CompareTo(b.time);

    public AnimationCurve() { }
    public AnimationCurve(params Keyframe[] keys) => this.keys = new List<Keyframe>(keys);

    public int length => keys.Count;

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = timeEnd != timeStart ? (valueEnd - valueStart) / (timeEnd - timeStart) : 0f;
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>Flat at both ends: starts and stops gently.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
        => new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value)
        => new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Adds a key in time order and returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        EnsureSorted();
        int i = 0;
        while (i < keys.Count && keys[i].time <= key.time) i++;
        keys.Insert(i, key);
        sortedCount = keys.Count;
        return i;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    void EnsureSorted()
    {
        if (sortedCount == keys.Count) return;
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(keys).Sort(byTime);
        sortedCount = keys.Count;
    }

    public float Evaluate(float time)
    {
        int n = keys.Count;
        if (n == 0) return 0f;
        EnsureSorted();
        if (n == 1) return keys[0].value;
        float first = keys[0].time, last = keys[n - 1].time, span = last - first;
        if (time < first)
        {
            if (preWrapMode == WrapMode.Clamp || span <= 0) return keys[0].value;
            time = Wrap(time - first, span, preWrapMode) + first;
        }
        else if (time > last)
        {
            if (postWrapMode == WrapMode.Clamp || span <= 0) return keys[n - 1].value;
            time = Wrap(time - first, span, postWrapMode) + first;
        }
        // Last key at or before the time.
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].time <= time) lo = mid; else hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        float dt = b.time - a.time;
        if (dt <= 0f) return b.value;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;
        float t = Math.Clamp((time - a.time) / dt, 0f, 1f);
        float t2 = t * t, t3 = t2 * t;
        float h00 = 2 * t3 - 3 * t2 + 1, h10 = t3 - 2 * t2 + t, h01 = -2 * t3 + 3 * t2, h11 = t3 - t2;
        return h00 * a.value + h10 * a.outTangent * dt + h01 * b.value + h11 * b.inTangent * dt;
    }

    static float Wrap(float offset, float span, WrapMode mode)
    {
        if (mode == WrapMode.Loop) return offset - MathF.Floor(offset / span) * span;
        float m = offset - MathF.Floor(offset / (2 * span)) * 2 * span;
        return m <= span ? m : 2 * span - m;
    }
}
