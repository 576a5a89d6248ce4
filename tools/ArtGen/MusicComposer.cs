namespace Shellbrook.ArtGen;

/// <summary>
/// The two music loops. Both are a whole number of bars long and rendered into a wrapping
/// buffer, so notes ringing past the end continue from the start: the loop has no seam.
/// Melodies are drawn once per phrase from a seeded generator and repeated, so they sound
/// written rather than random.
/// </summary>
public static class MusicComposer
{
    // D major, as MIDI notes of the scale from D4.
    static readonly int[] Scale = { 62, 64, 66, 67, 69, 71, 73 };

    static int Degree(int d)
    {
        int octave = (int)Math.Floor(d / 7.0);
        return Scale[((d % 7) + 7) % 7] + 12 * octave;
    }

    /// <summary>"Reedmoor", the title theme: flute over pad, bass and a soft bell arpeggio. 24 bars at 80 bpm = 72 s.</summary>
    public static float[] Title()
    {
        const double Beat = 0.75;
        var form = new[] { 'A', 'B', 'A', 'C', 'A', 'B' };
        var phrases = new Dictionary<char, int[]>
        {
            ['A'] = new[] { 0, 5, 3, 4 },   // I vi IV V
            ['B'] = new[] { 3, 4, 2, 5 },   // IV V iii vi
            ['C'] = new[] { 3, 0, 1, 4 },   // IV I ii V
        };
        var melodies = phrases.ToDictionary(p => p.Key, p => Melody(p.Value, new Rng($"title_{p.Key}"), busy: false));
        int bars = form.Length * 4;
        var s = new Synth(bars * 4 * Beat, loop: true);
        var rng = new Rng("title_bells");
        for (int bar = 0; bar < bars; bar++)
        {
            char phrase = form[bar / 4];
            int chord = phrases[phrase][bar % 4];
            double t0 = bar * 4 * Beat;
            int phraseIndex = bar / 4;
            // The middle phrase (C) thins out to pad and long bass notes; the A after it adds a second voice.
            bool quiet = phrase == 'C';
            foreach (int d in new[] { 0, 2, 4 }) s.Pad(t0, 4 * Beat - 0.1, Synth.Note(Degree(chord + d) - 12), quiet ? 0.09 : 0.07);
            if (quiet) s.Bass(t0, 4 * Beat, Synth.Note(Degree(chord) - 24), 0.2);
            else
            {
                s.Bass(t0, 2 * Beat, Synth.Note(Degree(chord) - 24), 0.22);
                s.Bass(t0 + 2 * Beat, 2 * Beat, Synth.Note(Degree(chord + 4) - 24), 0.16);
                int[] arp = { 0, 2, 4, 7, 4, 2, 0, 2 };
                for (int i = 0; i < 8; i++)
                    s.Bell(t0 + i * Beat / 2, Synth.Note(Degree(chord + arp[i]) + 12), 0.05 + rng.Unit() * 0.01, 0.35, (1, 1), (2.0, 0.2), (3.0, 0.05));
            }
            // The melody rests in the first phrase's opening bar to let the theme breathe in.
            if (bar == 0) continue;
            foreach (var (beat, len, degree) in melodies[phrase][bar % 4])
            {
                s.Flute(t0 + beat * Beat, len * Beat - 0.05, Synth.Note(Degree(degree) + 12), quiet ? 0.16 : 0.2);
                if (phraseIndex == 4) s.Flute(t0 + beat * Beat, len * Beat - 0.05, Synth.Note(Degree(degree - 2) + 12), 0.09);
            }
        }
        Reverb.Apply(s.buffer, mix: 0.3, loop: true);
        return s.Normalised(0.7);
    }

    /// <summary>The village theme: fingerpicked guitar, plucked bass, a whistle melody and light percussion. 28 bars at 100 bpm = 67.2 s.</summary>
    public static float[] Village()
    {
        const double Beat = 0.6;
        var form = new[] { 'A', 'A', 'B', 'A', 'C', 'B', 'A' };
        var phrases = new Dictionary<char, int[]>
        {
            ['A'] = new[] { 0, 3, 0, 4 },   // I IV I V
            ['B'] = new[] { 5, 3, 1, 4 },   // vi IV ii V
            ['C'] = new[] { 3, 4, 5, 4 },   // IV V vi V
        };
        var melodies = phrases.ToDictionary(p => p.Key, p => Melody(p.Value, new Rng($"village_{p.Key}"), busy: true));
        int bars = form.Length * 4;
        var s = new Synth(bars * 4 * Beat, loop: true);
        var rng = new Rng("village_guitar");
        var perc = new Rng("village_perc");
        for (int bar = 0; bar < bars; bar++)
        {
            int phraseIndex = bar / 4;
            char phrase = form[phraseIndex];
            int chord = phrases[phrase][bar % 4];
            double t0 = bar * 4 * Beat;
            // Travis-style picking: bass on the beat, chord tones between.
            int[] pick = { 0, 4, 7, 2, 4, 7, 9, 4 };
            for (int i = 0; i < 8; i++)
            {
                int d = chord + pick[i];
                int note = Degree(d) - (i % 2 == 0 ? 12 : 0);
                if (i % 2 == 0) note = Degree(chord + (i == 4 ? 4 : 0)) - 24;
                s.Pluck(t0 + i * Beat / 2, Synth.Note(note), i % 2 == 0 ? 0.32 : 0.22, 1.6, rng, brightness: i % 2 == 0 ? 0.35 : 0.55);
            }
            // Percussion: a soft kick on 1 and 3, a shaker on the off-beats; the guitar plays the
            // opening phrase alone and the kick rests in the bridge (C).
            if (phraseIndex > 0 && phrase != 'C')
                for (int i = 0; i < 4; i += 2) s.Sweep(t0 + i * Beat, 0.18, 110, -12, 0.3);
            if (phraseIndex > 0)
                for (int i = 0; i < 8; i++)
                    if (i % 2 == 1) s.Noise(t0 + i * Beat / 2, 0.07, 0.07, 0.7, perc, decay: 0.02);
            // The melody sits out the first phrase, then alternates whistle and a higher guitar.
            if (phraseIndex == 0) continue;
            bool whistle = phraseIndex % 2 == 1;
            foreach (var (beat, len, degree) in melodies[phrase][bar % 4])
            {
                double f = Synth.Note(Degree(degree) + 12);
                if (whistle) s.Flute(t0 + beat * Beat, len * Beat - 0.04, f, 0.16);
                else s.Pluck(t0 + beat * Beat, f, 0.3, Math.Max(0.5, len * Beat + 0.4), rng, brightness: 0.6);
            }
        }
        Reverb.Apply(s.buffer, mix: 0.3, loop: true);
        return s.Normalised(0.7);
    }

    /// <summary>
    /// One phrase of melody: per bar, a rhythm from a small stock and scale degrees that
    /// land on a chord tone on the strong beats and move by step in between.
    /// </summary>
    static List<(double beat, double len, int degree)>[] Melody(int[] chords, Rng rng, bool busy)
    {
        double[][] rhythms = busy
            ? new[] { new double[] { 0, 1, 1.5, 2, 3 }, new double[] { 0, 0.5, 1, 2, 2.5, 3 }, new double[] { 0, 1, 2, 3 }, new double[] { 0, 1.5, 2, 3 } }
            : new[] { new double[] { 0, 2, 3 }, new double[] { 0, 1, 2 }, new double[] { 0, 1.5, 2, 3 }, new double[] { 0 } };
        var bars = new List<(double, double, int)>[chords.Length];
        int current = 4; // start on the fifth above the tonic
        for (int b = 0; b < chords.Length; b++)
        {
            var onsets = b == chords.Length - 1 ? new[] { 0.0, 2.0 } : rhythms[rng.Range(0, rhythms.Length)];
            var notes = new List<(double, double, int)>();
            for (int i = 0; i < onsets.Length; i++)
            {
                double on = onsets[i], len = (i + 1 < onsets.Length ? onsets[i + 1] : 4) - on;
                bool strong = on == 0 || on == 2;
                if (strong)
                {
                    // Nearest chord tone to where the line is.
                    int best = current, bestDist = int.MaxValue;
                    foreach (int ct in new[] { 0, 2, 4, 7, 9, 11 })
                    {
                        int cand = chords[b] + ct;
                        int dist = Math.Abs(cand - current) + (rng.Chance(0.3) ? 1 : 0);
                        if (dist < bestDist && cand >= 0 && cand <= 9) { best = cand; bestDist = dist; }
                    }
                    current = best;
                }
                else current = Math.Clamp(current + (rng.Chance(0.5) ? 1 : -1), 0, 9);
                notes.Add((on, len, current));
            }
            bars[b] = notes;
        }
        // End each phrase at rest on a chord tone of its last chord.
        var last = bars[^1];
        last[^1] = (last[^1].Item1, last[^1].Item2, chords[^1] + (chords[^1] == 4 ? 0 : 2));
        return bars;
    }
}
