using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Extension operations on vectors, colours and lists.</summary>
public static class QuillExtensions
{
    public static Vector3 ZeroZ(this Vector3 vec) => new(vec.X, vec.Y, 0f);

    public static Color Percent(this Color color, float percent) => new(color.r, color.g, color.b, percent);

    public static Color Clear(this Color color) => color.Percent(0f);

    public static Color Full(this Color color) => color.Percent(1f);

    /// <summary>Moves one element, shifting those between; out-of-range or equal indices leave the list as it was.</summary>
    public static List<T> Move<T>(this List<T> list, int oldIndex, int newIndex)
    {
        if (list == null || oldIndex < 0 || newIndex < 0 || oldIndex == newIndex || oldIndex >= list.Count || newIndex >= list.Count) return list;
        var item = list[oldIndex];
        list.RemoveAt(oldIndex);
        list.Insert(newIndex, item);
        return list;
    }

    /// <summary>Fisher–Yates from the back, drawing from the game's own random source so a seeded run repeats.</summary>
    public static void Shuffle<T>(this IList<T> list, RandomSource random = null)
    {
        if (list == null) return;
        random ??= Runtime.Current?.random ?? throw new InvalidOperationException("Shuffle needs a running game or a random source.");
        for (int n = list.Count; n > 1; n--)
        {
            int k = random.Range(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    public static bool IsSafe<T>(this ICollection<T> list) => list != null && list.Count > 0;
}
