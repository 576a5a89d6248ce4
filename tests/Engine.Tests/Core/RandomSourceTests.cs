/*
 * Checks the random source's two Range overloads and its seeding. The range tests draw 20000
 * values from a fixed seed, so a run can be repeated exactly, and look at both the limits and the
 * spread. The integer overload leaves out its upper bound; the float one may return it.
 */
namespace Shellbrook.Engine.Tests.Core;

public class RandomSourceTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(0, 100)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Integer_draws_cover_the_range_without_its_upper_bound(int min, int max)
    {
        var r = new RandomSource(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 20000; i++)
        {
            int v = r.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        // The width is computed as long because int.MaxValue - int.MinValue doesn't fit an int.
        // Ranges of up to 100 values must turn up complete: -2 to 2 gives the four values -2, -1,
        // 0 and 1.
        if ((long)max - min <= 100) Assert.Equal((int)((long)max - min), seen.Count);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-0.1f, 0.3f)]
    [InlineData(-3.4e38f, 3.4e38f)]
    public void Float_draws_stay_inside_both_bounds(float min, float max)
    {
        var r = new RandomSource(3);
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < 20000; i++)
        {
            float v = r.Range(min, max);
            // For the widest row max - min is 6.8e38, above the largest float, so a draw scaled by
            // a float difference would become infinite. IsFinite guards against that.
            Assert.True(float.IsFinite(v) && v >= min && v <= max, $"{v} outside [{min}, {max}]");
            lo = Math.Min(lo, v);
            hi = Math.Max(hi, v);
        }
        // The draws must also come within a hundredth of the range of each end: for 0 to 1, below
        // 0.01 and above 0.99.
        Assert.True(lo < min + (max - min) * 0.01f && hi > max - (max - min) * 0.01f);
    }

    [Fact]
    public void Empty_ranges_give_their_lower_bound()
    {
        var r = new RandomSource(1);
        Assert.Equal(5, r.Range(5, 5));
        // An upper bound below the lower one counts as empty too and doesn't throw.
        Assert.Equal(5, r.Range(5, 2));
        Assert.Equal(2.5f, r.Range(2.5f, 2.5f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws_and_another_seed_others()
    {
        static int[] Draws(int seed)
        {
            var r = new RandomSource(seed);
            return Enumerable.Range(0, 50).Select(_ => r.Range(0, 1000)).ToArray();
        }
        Assert.Equal(Draws(42), Draws(42));
        Assert.NotEqual(Draws(42), Draws(43));

        var again = new RandomSource(1);
        var first = Enumerable.Range(0, 5).Select(_ => again.value).ToArray();
        // Reseeding an instance that has already made five draws must start its sequence over.
        again.SetSeed(1);
        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => again.value));
    }
}
