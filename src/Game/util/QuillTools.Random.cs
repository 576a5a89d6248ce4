using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

// Random picks, all from the random source of the runtime being stepped.
public static partial class QuillTools
{
    static RandomSource Random => Runtime.Current?.random
        ?? throw new InvalidOperationException("Random tools need a running game: no runtime is being stepped on this thread.");

    public static bool RandomBoolean() => Random.value < 0.5f;

    public static Quaternion RandomRotation()
    {
        float r = Random.value;
        return KeyRotations(r < 0.25f ? 0 : r < 0.5f ? 1 : r < 0.75f ? 2 : 3);
    }

    public static Vector3 RandomVector3(float randomness) => RandomVector3(randomness, randomness, randomness);

    public static Vector3 RandomVector3(float x, float y, float z)
        => new(Random.Range(-x, x), Random.Range(-y, y), Random.Range(-z, z));

    public static Vector2 RandomVector2(float randomness)
        => new(Random.Range(-randomness, randomness), Random.Range(-randomness, randomness));

    /// <summary>A bright colour: its three channels always add up to 2.</summary>
    public static Color RandomColor(float alpha)
    {
        float r = Random.Range(0f, 1f);
        float g = Math.Min(Random.Range(0f, 2f - r), 1f);
        return new Color(r, g, 2f - r - g, alpha);
    }

    public static string RandomLetter() => letters[Random.Range(0, letters.Length)];

    /// <summary>One element at random; nothing for an empty list.</summary>
    public static T RandomObject<T>(IReadOnlyList<T> assets)
        => assets == null || assets.Count == 0 ? default : assets[Random.Range(0, assets.Count)];

    /// <summary>A copy of a random template at the origin, in the template's scene.</summary>
    public static GameObject InstantiateRandom(IReadOnlyList<GameObject> assets)
    {
        var pick = RandomObject(assets);
        return pick == null ? null : Component.Instantiate(pick, Vector2.Zero);
    }
}
