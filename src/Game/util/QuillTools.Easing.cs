using System.Numerics;

namespace Shellbrook.Game;

// Interpolation and easing. The engine-style forms clamp t to [0, 1]; Lerp, FreeLerp and EaseLerp do not.
public static partial class QuillTools
{
    static float Clamp01(float t) => t < 0f ? 0f : t > 1f ? 1f : t;

    static float ClampedLerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float Lerp(float start, float end, float value) => (1f - value) * start + value * end;

    public static float FreeLerp(float a, float b, float t) => (1f - t) * a + t * b;
    public static Vector2 FreeLerp(Vector2 a, Vector2 b, float t) => (1f - t) * a + t * b;
    public static Vector3 FreeLerp(Vector3 a, Vector3 b, float t) => (1f - t) * a + t * b;

    public static float EaseLerp(float start, float end, float value) => (1f - value * value) * start + value * value * end;

    public static float Hermite(float start, float end, float value) => ClampedLerp(start, end, value * value * (3f - 2f * value));

    public static float Sinerp(float start, float end, float value) => ClampedLerp(start, end, MathF.Sin(value * MathF.PI * 0.5f));

    public static float Coserp(float start, float end, float value) => ClampedLerp(start, end, 1f - MathF.Cos(value * MathF.PI * 0.5f));

    /// <summary>Overshoots the end and settles back on it, like a spring.</summary>
    public static float Berp(float start, float end, float value)
    {
        float v = Clamp01(value);
        v = (MathF.Sin(v * MathF.PI * (0.2f + 2.5f * v * v * v)) * MathF.Pow(1f - v, 2.2f) + v) * (1f + 1.2f * (1f - v));
        return start + (end - start) * v;
    }

    /// <summary>0 below min, 1 above max; a degenerate range answers by which side x is on.</summary>
    public static float SmoothStep(float x, float min, float max)
    {
        if (max == min) return x < min ? 0f : 1f;
        x = Math.Clamp(x, Math.Min(min, max), Math.Max(min, max));
        float s = (x - min) / (max - min);
        return -2f * s * s * s + 3f * s * s;
    }

    public static float Bounce(float x) => MathF.Abs(MathF.Sin(6.28f * (x + 1f) * (x + 1f)) * (1f - x));

    /// <summary>Interpolates angles the short way round the circle (350 to 10 passes through 360).</summary>
    public static float Clerp(float start, float end, float value)
    {
        float d = end - start;
        if (d < -180f) return start + (360f - start + end) * value;
        if (d > 180f) return start - (360f - end + start) * value;
        return start + d * value;
    }

    /// <summary>Snaps onto b once within |b − a| / snapSensitivity of it.</summary>
    public static float LerpSnap(float a, float b, float t, float snapSensitivity)
    {
        float l = ClampedLerp(a, b, t);
        return MathF.Abs(l - b) <= MathF.Abs(b - a) / snapSensitivity ? b : l;
    }

    public static Vector2 LerpSnap2(Vector2 a, Vector2 b, float t, float snapSensitivity)
        => new(LerpSnap(a.X, b.X, t, snapSensitivity), LerpSnap(a.Y, b.Y, t, snapSensitivity));

    public static Vector3 LerpSnap3(Vector3 a, Vector3 b, float t, float snapSensitivity)
        => new(LerpSnap(a.X, b.X, t, snapSensitivity), LerpSnap(a.Y, b.Y, t, snapSensitivity), LerpSnap(a.Z, b.Z, t, snapSensitivity));
}
