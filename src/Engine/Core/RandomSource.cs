namespace Shellbrook.Engine;

/// <summary>One seedable source: integer ranges exclude the upper bound, float ranges include both.</summary>
public sealed class RandomSource
{
    ulong state;

    public RandomSource(int seed) => SetSeed(seed);

    public void SetSeed(int seed)
    {
        // splitmix64 so that nearby seeds diverge at once
        state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;
        Next();
    }

    ulong Next()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>min inclusive, max exclusive; max &lt;= min gives min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)((long)min + (long)(Next() % span));
    }

    /// <summary>Both bounds included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // 24 random bits over [0, 1] inclusive
        float u = (Next() >> 40) / (float)((1 << 24) - 1);
        // In double so that wide ranges don't overflow; rounding back can land a hair past max.
        float v = (float)(min + ((double)max - min) * u);
        return Math.Clamp(v, min, max);
    }

    /// <summary>A float in [0, 1], both included.</summary>
    public float value => Range(0f, 1f);
}
