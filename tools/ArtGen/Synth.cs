namespace Shellbrook.ArtGen;

/// <summary>The instruments. Each adds one note into a buffer; a looping buffer wraps the tail of late notes onto its start so the loop point is seamless.</summary>
public sealed class Synth
{
    public readonly float[] buffer;
    readonly bool wrap;

    public Synth(double seconds, bool loop)
    {
        buffer = new float[(int)Math.Round(seconds * AudioClip.Rate)];
        wrap = loop;
    }

    public static double Note(int midi) => 440.0 * Mathx.Semitones(midi - 69);

    void Add(int i, double v)
    {
        if (wrap) buffer[((i % buffer.Length) + buffer.Length) % buffer.Length] += (float)v;
        else if (i >= 0 && i < buffer.Length) buffer[i] += (float)v;
    }

    static int At(double seconds) => (int)Math.Round(seconds * AudioClip.Rate);

    /// <summary>Sine partials with an exponential decay: bells, chimes, glass.</summary>
    public void Bell(double start, double freq, double amp, double decay, params (double ratio, double gain)[] partials)
    {
        int s0 = At(start), n = At(decay * 6);
        foreach (var (ratio, gain) in partials)
        {
            double step = Mathx.Tau * freq * ratio / AudioClip.Rate;
            double env = 1, k = Mathx.Exp(-1.0 / (decay * AudioClip.Rate / Math.Sqrt(ratio)));
            for (int i = 0; i < n; i++)
            {
                double attack = i < 40 ? i / 40.0 : 1;
                Add(s0 + i, Mathx.Sin(step * i) * env * amp * gain * attack);
                env *= k;
            }
        }
    }

    /// <summary>A soft flute-like voice: sine plus a little second harmonic and a slow vibrato.</summary>
    public void Flute(double start, double length, double freq, double amp)
    {
        int s0 = At(start), n = At(length + 0.15);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)AudioClip.Rate;
            double vib = 1 + 0.004 * Mathx.Sin(Mathx.Tau * 5 * t) * Math.Min(1, t * 3);
            phase += Mathx.Tau * freq * vib / AudioClip.Rate;
            double env = Math.Min(1, t / 0.05) * (t > length ? Math.Max(0, 1 - (t - length) / 0.15) : 1) * (1 - 0.25 * Math.Min(1, t / Math.Max(length, 0.01)));
            Add(s0 + i, (Mathx.Sin(phase) + 0.18 * Mathx.Sin(2 * phase) + 0.05 * Mathx.Sin(3 * phase)) * env * amp);
        }
    }

    /// <summary>A warm pad: a few detuned sines, slow attack and release.</summary>
    public void Pad(double start, double length, double freq, double amp)
    {
        int s0 = At(start), n = At(length + 0.6);
        double[] detune = { 1, 1.004, 0.996, 2.001 };
        double[] gain = { 0.5, 0.3, 0.3, 0.12 };
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)AudioClip.Rate;
            double env = Math.Min(1, t / 0.4) * (t > length ? Math.Max(0, 1 - (t - length) / 0.6) : 1);
            double v = 0;
            for (int d = 0; d < detune.Length; d++) v += Mathx.Sin(Mathx.Tau * freq * detune[d] * t) * gain[d];
            Add(s0 + i, v * env * amp);
        }
    }

    /// <summary>Round bass: triangle with a quick pluck envelope.</summary>
    public void Bass(double start, double length, double freq, double amp)
    {
        int s0 = At(start), n = At(length + 0.05);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)AudioClip.Rate;
            double ph = freq * t; ph -= Math.Floor(ph);
            double tri = 4 * Math.Abs(ph - 0.5) - 1;
            double env = Math.Min(1, t / 0.01) * Mathx.Exp(-t * 2.2) * (t > length ? Math.Max(0, 1 - (t - length) / 0.05) : 1);
            Add(s0 + i, tri * env * amp);
        }
    }

    /// <summary>
    /// Plucked string (Karplus-Strong) with a seeded noise burst: the village guitar. The loop delay
    /// is fractional (read between samples), so high strings stay in tune.
    /// </summary>
    public void Pluck(double start, double freq, double amp, double seconds, Rng rng, double brightness = 0.5)
    {
        double period = AudioClip.Rate / freq;
        int n = At(seconds), burst = Math.Max(2, (int)Math.Ceiling(period));
        var y = new double[n];
        for (int i = 0; i < burst && i < n; i++) y[i] = rng.Unit() * 2 - 1;
        // Soften the burst so the attack is a pick rather than a scratch.
        for (int pass = 0; pass < 2; pass++)
            for (int i = 1; i < burst && i < n; i++) y[i] = y[i] * brightness + y[i - 1] * (1 - brightness);
        double delay = period - 0.5; // the two-point average adds half a sample
        for (int i = burst; i < n; i++)
        {
            double back = i - delay;
            int k = (int)Math.Floor(back);
            double f = back - k;
            double a = y[k] * (1 - f) + y[k + 1 < i ? k + 1 : k] * f;
            double b = k - 1 >= 0 ? y[k - 1] * (1 - f) + y[k] * f : a;
            y[i] = 0.996 * 0.5 * (a + b);
        }
        int s0 = At(start);
        for (int i = 0; i < n; i++)
        {
            // A 3 ms attack keeps the pick from clicking; the fade ends the ring cleanly.
            double fade = (i > n - 400 ? (n - i) / 400.0 : 1) * Math.Min(1, i / 66.0);
            Add(s0 + i, y[i] * amp * fade);
        }
    }

    /// <summary>Filtered noise: shakers, splashes, steps. Cutoff 0..1 (one-pole low-pass).</summary>
    public void Noise(double start, double length, double amp, double cutoff, Rng rng, double attack = 0.002, double decay = 0)
    {
        int s0 = At(start), n = At(length);
        double lp = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)AudioClip.Rate;
            lp += (rng.Unit() * 2 - 1 - lp) * cutoff;
            double env = Math.Min(1, t / attack) * (decay > 0 ? Mathx.Exp(-t / decay) : Math.Max(0, 1 - t / length));
            Add(s0 + i, lp * env * amp);
        }
    }

    /// <summary>A pitch glide over <paramref name="semitones"/> (chirps, creaks, plops). Squareness 0 is a pure sine.</summary>
    public void Sweep(double start, double length, double f0, double semitones, double amp, double squareness = 0)
    {
        int s0 = At(start), n = At(length);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)n;
            double f = f0 * Mathx.Semitones(semitones * t);
            phase += Mathx.Tau * f / AudioClip.Rate;
            double s = Mathx.Sin(phase);
            if (squareness > 0) s = Math.Clamp(s * (1 + squareness * 8), -1, 1);
            double env = Math.Min(1, i / 60.0) * (1 - t) * (1 - t);
            Add(s0 + i, s * env * amp);
        }
    }

    /// <summary>Scales the whole buffer so its loudest sample sits at <paramref name="peak"/>.</summary>
    public float[] Normalised(double peak)
    {
        double max = 0;
        foreach (var v in buffer) max = Math.Max(max, Math.Abs(v));
        var o = new float[buffer.Length];
        double g = max > 0 ? peak / max : 0;
        for (int i = 0; i < o.Length; i++) o[i] = (float)(buffer[i] * g);
        return o;
    }
}
