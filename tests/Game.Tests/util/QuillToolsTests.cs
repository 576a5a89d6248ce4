/*
 * Checks QuillTools, Packer and the list, colour and vector extension methods against worked
 * values. Curve and text cases sit in static tables whose rows already hold the computed result,
 * so the calls run while the table is built and the theory only compares. The list, line and
 * shuffle tests make their own inputs. The random tools differ: they draw from whichever Runtime
 * was last made current, so that test has to call MakeCurrent before it draws.
 */
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The utility library at its edges: easing ends, degenerate geometry, text helpers, list moves and seeded shuffles.</summary>
public class QuillToolsTests
{
    /// <summary>
    /// Taken as it stands for expected values up to 1 and scaled by the expected value above that.
    /// </summary>
    const float Eps = 1e-4f;

    /// <summary>
    /// Rows hold a label, the computed value and the expected one. Clerp takes the short way round
    /// the circle: from 350 to 10 is 20 degrees up, so halfway is 360, not wrapped to 0, while 10
    /// to 350 goes 20 down and halfway is 0. Lerp runs on past its end (1.5 gives 15). Packer gives
    /// its first channel the lowest weight: with four channels of 0 to 63, the fourth is multiplied
    /// by 64 * 64 * 64 = 262144.
    /// </summary>
    public static TheoryData<string, float, float> Curves => new()
    {
        { "Clerp(350, 10, 0.5)", QuillTools.Clerp(350f, 10f, 0.5f), 360f },
        { "Clerp(10, 350, 0.5)", QuillTools.Clerp(10f, 350f, 0.5f), 0f },
        { "Clerp(10, 90, 0.5)", QuillTools.Clerp(10f, 90f, 0.5f), 50f },
        { "SmoothStep(-1, 0, 1)", QuillTools.SmoothStep(-1f, 0f, 1f), 0f },
        { "SmoothStep(0.5, 0, 1)", QuillTools.SmoothStep(0.5f, 0f, 1f), 0.5f },
        { "SmoothStep(2, 0, 1)", QuillTools.SmoothStep(2f, 0f, 1f), 1f },
        { "SmoothStep(3, 2, 2)", QuillTools.SmoothStep(3f, 2f, 2f), 1f },
        { "LerpSnap(0, 10, 0.95, 10)", QuillTools.LerpSnap(0f, 10f, 0.95f, 10f), 10f },
        { "LerpSnap(0, 10, 0.5, 10)", QuillTools.LerpSnap(0f, 10f, 0.5f, 10f), 5f },
        { "Lerp(0, 10, 1.5)", QuillTools.Lerp(0f, 10f, 1.5f), 15f },
        { "Hermite(0, 10, 1.5)", QuillTools.Hermite(0f, 10f, 1.5f), 0f },
        { "Hermite(0, 10, 0.5)", QuillTools.Hermite(0f, 10f, 0.5f), 5f },
        { "Sinerp(0, 10, 1)", QuillTools.Sinerp(0f, 10f, 1f), 10f },
        { "Coserp(0, 10, 0)", QuillTools.Coserp(0f, 10f, 0f), 0f },
        { "Berp(0, 10, 0)", QuillTools.Berp(0f, 10f, 0f), 0f },
        { "Berp(0, 10, 1)", QuillTools.Berp(0f, 10f, 1f), 10f },
        { "EaseLerp(0, 10, 0.5)", QuillTools.EaseLerp(0f, 10f, 0.5f), 2.5f },
        { "Bounce(1)", QuillTools.Bounce(1f), 0f },
        { "Packer 6-bit", Packer.ToFloat(1f, 0f, 0f, 1f), 63f + 262144f * 63f },
        { "Packer 8-bit clamped", Packer.ToFloat(2f, -1f, 1f), 255f + 65536f * 255f },
        { "Packer 12-bit", Packer.ToFloat(0.5f, 1f), 2047f + 4096f * 4095f },
    };

    /// <summary>
    /// The label is there for the failure message. An expected 360 allows an error of 0.036, an
    /// expected 0 allows 0.0001.
    /// </summary>
    [Theory, MemberData(nameof(Curves))]
    public void Curves_and_packing_at_their_edges(string what, float actual, float expected)
        => Assert.True(MathF.Abs(actual - expected) < Eps * MathF.Max(1f, MathF.Abs(expected)), $"{what} = {actual}, expected {expected}");

    [Fact]
    public void Lines_of_no_length_answer_their_start_and_segments_clamp()
    {
        // Dropped onto the x axis this point lands at x = 3, beyond the segment from 0 to 1, which
        // is what tells the unbounded NearestPoint from the clamped NearestPointStrict below.
        var p = new Vector3(3f, 4f, 0f);
        // Start and end are equal, so there is no direction to normalise; the start must come back
        // rather than NaN.
        Assert.Equal(Vector3.One, QuillTools.NearestPoint(Vector3.One, Vector3.One, p));
        Assert.Equal(Vector3.One, QuillTools.NearestPointStrict(Vector3.One, Vector3.One, p));
        Assert.Equal(new Vector3(3f, 0f, 0f), QuillTools.NearestPoint(Vector3.Zero, Vector3.UnitX, p));
        Assert.Equal(Vector3.UnitX, QuillTools.NearestPointStrict(Vector3.Zero, Vector3.UnitX, p));
        Assert.Equal(Vector3.Zero, QuillTools.CenterOfVectors(Array.Empty<Vector3>()));
        Assert.Equal(Vector3.Zero, QuillTools.CenterOfVectors(null));
        // The angle is in degrees. The cosine of 90 degrees is not exactly zero in floats, hence
        // the approximate comparison.
        var up = QuillTools.Vector2FromAngle(90f);
        Assert.True(QuillTools.Approx(new Vector3(up, 0f), Vector3.UnitY, 1e-5f));
    }

    /// <summary>
    /// Rows hold the result, then the expected text. The number after the last underscore goes up
    /// by one, even when 99 is passed; without such a number the text is unchanged. StripCharacters
    /// removes single characters, not the substring: "banana" without "an" is "b", where cutting
    /// the substring would leave "ba".
    /// </summary>
    public static TheoryData<string, string> Texts => new()
    {
        { QuillTools.AddNumberToString("tile_3", 99), "tile_4" },
        { QuillTools.AddNumberToString("tile_x", 1), "tile_x" },
        { QuillTools.AddNumberToString("shell", 1), "shell" },
        { QuillTools.AddNumberToString("7", 1), "7" },
        { QuillTools.AddNumberToString("rock_b_3", 1), "rock_b_4" },
        { QuillTools.StripPunctuation("Hi, there! (ok)"), "Hi there ok" },
        { QuillTools.StripWhitespace(" a b\tc\n"), "abc" },
        { QuillTools.StripCharacters("banana", "an"), "b" },
        { QuillTools.StripBack("shell", 2), "she" },
        { QuillTools.StripBack("shell", 9), "" },
        { QuillTools.SlugKey("Sea Glass.\nBlue"), "seaglassblue" },
    };

    [Theory, MemberData(nameof(Texts))]
    public void Text_helpers(string actual, string expected) => Assert.Equal(expected, actual);

    [Theory]
    [InlineData("a", true)]
    [InlineData("Q", true)]
    [InlineData("ab", false)]
    [InlineData("1", false)]
    [InlineData("", false)]
    public void Only_one_letter_validates(string text, bool valid) => Assert.Equal(valid, QuillTools.ValidateText(text));

    /// <summary>
    /// The target is the index in the finished list: moving 0 to 2 takes "a" out, closes the gap
    /// and puts it back at index 2. If either index is outside 0 to 3 the order stays as it was.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "b c a d")]
    [InlineData(3, 0, "d a b c")]
    [InlineData(1, 4, "a b c d")] // the new place must be inside the list
    [InlineData(-1, 2, "a b c d")]
    [InlineData(2, 2, "a b c d")]
    public void Move_shifts_the_elements_between(int from, int to, string expected)
    {
        var list = new List<string> { "a", "b", "c", "d" };
        Assert.Equal(expected, string.Join(" ", list.Move(from, to)));
    }

    [Fact]
    public void Shuffle_is_a_permutation_that_repeats_for_the_same_seed()
    {
        // A new source per call matters: a shared one would carry on its sequence, and two
        // shuffles with the same seed would no longer match.
        List<int> Shuffled(int seed)
        {
            var list = Enumerable.Range(0, 20).ToList();
            list.Shuffle(new RandomSource(seed));
            return list;
        }
        Assert.Equal(Shuffled(5), Shuffled(5));
        Assert.NotEqual(Shuffled(5), Shuffled(6));
        // Sorting the shuffled list must give 0 to 19 back, so nothing was lost or doubled.
        Assert.Equal(Enumerable.Range(0, 20), Shuffled(5).Order());
        Assert.False(new List<int>().IsSafe());
        Assert.False(((List<int>)null).IsSafe());
    }

    [Fact]
    public void Random_tools_draw_from_the_running_game()
    {
        // A worker thread steps no game: it gets a clear refusal, not a generator seeded from the clock.
        Exception refused = null;
        // The exception is caught inside the thread, since one that escaped a worker would end the
        // test process instead of reaching the asserts.
        var worker = new Thread(() => { try { QuillTools.RandomBoolean(); } catch (Exception e) { refused = e; } });
        worker.Start();
        worker.Join();
        Assert.IsType<InvalidOperationException>(refused);
        var runtime = new Runtime(3, new Log { toConsole = false });
        runtime.MakeCurrent();
        var first = QuillTools.RandomVector2(5f);
        // Same seed, fresh runtime: its first draw must equal the first draw above. Drawing again
        // from the earlier runtime would give the next value of the sequence.
        var again = new Runtime(3, new Log { toConsole = false });
        again.MakeCurrent();
        Assert.Equal(first, QuillTools.RandomVector2(5f));
        var colour = QuillTools.RandomColor(0.5f);
        // The three channels share a fixed total of 2, compared to four decimals; the argument
        // becomes the alpha.
        Assert.Equal(2f, colour.r + colour.g + colour.b, 4);
        Assert.Equal(0.5f, colour.a);
    }

    [Fact]
    public void Colour_extensions_change_only_the_alpha()
    {
        var c = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        // Percent sets the alpha and does not scale it: 0.3 is expected, not 0.8 * 0.3 = 0.24.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.3f), c.Percent(0.3f));
        Assert.Equal(0f, c.Clear().a);
        Assert.Equal(1f, c.Full().a);
        Assert.Equal(new Vector3(1f, 2f, 0f), new Vector3(1f, 2f, 3f).ZeroZ());
    }
}
