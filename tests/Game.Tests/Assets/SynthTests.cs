/*
 * Checks the synthesised sound by its samples: the pitch of strings and notes, the wrap of looping
 * buffers, and the portable maths functions. The wrap tests render the same sound looped and
 * unlooped and compare the start of both buffers, where only the looped one may ring.
 */
using Shellbrook.ArtGen;

namespace Shellbrook.Game.Tests.Assets;

public sealed class SynthTests
{
    /// <summary>Pitch by autocorrelation around the expected period, refined between lags.</summary>
    static double MeasuredFrequency(float[] s, double expected)
    {
        // Skips the first 50 ms and correlates a quarter of a second. Reads reach from + len +
        // lag, so the buffer must last 0.3 s and somewhat more than one period.
        int from = AudioClip.Rate / 20, len = AudioClip.Rate / 4;
        double R(int lag) { double r = 0; for (int i = from; i < from + len; i++) r += s[i] * s[i + lag]; return r; }
        // The search stays within about 20 percent of the expected period, so a lag of two
        // periods, which correlates about as well, can't win.
        int p = (int)Math.Round(AudioClip.Rate / expected), best = p;
        for (int lag = (int)(p * 0.8); lag <= (int)(p * 1.2) + 1; lag++) if (R(lag) > R(best)) best = lag;
        double a = R(best - 1), b = R(best), c = R(best + 1);
        // Takes the peak of the parabola through three neighbouring lags, since a whole sample is
        // too coarse at high pitch. With a = 8, b = 10, c = 9 the shift is -0.5 / -3, about 0.17
        // samples towards the larger neighbour.
        double period = best + 0.5 * (a - c) / (a - 2 * b + c);
        return AudioClip.Rate / period;
    }

    /// <summary>
    /// An octave is 1200 cents and a semitone 100; a positive result means too sharp.
    /// </summary>
    static double Cents(double f, double reference) => 1200 * Math.Log2(f / reference);

    [Theory]
    [InlineData(196.00)]
    [InlineData(659.26)]
    [InlineData(1174.66)]
    public void Plucked_strings_are_in_tune_high_up_too(double freq)
    {
        var s = new Synth(0.6, loop: false);
        s.Pluck(0, freq, 0.5, 0.6, new Rng("tuning"));
        Assert.InRange(Cents(MeasuredFrequency(s.buffer, freq), freq), -8, 8);
    }

    [Fact]
    public void Note_numbers_follow_equal_temperament()
    {
        Assert.Equal(440.0, Synth.Note(69), 6);
        Assert.Equal(880.0, Synth.Note(81), 6);
        Assert.Equal(261.6256, Synth.Note(60), 3);
    }

    [Fact]
    public void A_looping_buffer_carries_a_late_note_round_to_its_start()
    {
        var s = new Synth(1.0, loop: true);
        // The bell starts 0.1 s before the end, so the rest of its ring has to land in the first
        // tenth of a second examined below.
        s.Bell(0.9, 440, 0.5, 0.3, (1, 1));
        Assert.True(s.buffer.Take(AudioClip.Rate / 10).Any(v => Math.Abs(v) > 0.05), "the ring past the end did not wrap");
        var once = new Synth(1.0, loop: false);
        once.Bell(0.9, 440, 0.5, 0.3, (1, 1));
        Assert.All(once.buffer.Take(AudioClip.Rate / 10), v => Assert.Equal(0f, v));
    }

    [Fact]
    public void A_looping_reverb_rings_from_the_end_into_the_start()
    {
        float[] Impulse() { var b = new float[AudioClip.Rate]; b[^50] = 1; return b; }
        var looped = Impulse();
        Reverb.Apply(looped, mix: 0.5, loop: true);
        var once = Impulse();
        Reverb.Apply(once, mix: 0.5);
        Assert.True(looped.Take(2000).Any(v => Math.Abs(v) > 1e-3), "the tail did not reach the start");
        Assert.All(once.Take(2000), v => Assert.Equal(0f, v));
    }

    [Theory]
    [InlineData(0.3)]
    [InlineData(-2.0)]
    [InlineData(7.5)]
    public void The_portable_sine_and_exp_match_the_runtime(double x)
    {
        Assert.Equal(Math.Sin(x), Mathx.Sin(x), 8);
        Assert.Equal(Math.Cos(x), Mathx.Cos(x), 8);
        // The tolerance grows with the result, because exp(7.5) is about 1808 while exp(-2) is
        // about 0.135.
        Assert.Equal(Math.Exp(x), Mathx.Exp(x), Math.Exp(x) * 1e-9);
    }
}
