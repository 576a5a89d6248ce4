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
                    s.Bell(t0 + i * Beat / 2, Synth.Note(Degree(chord + arp[i])), 0.06 + rng.Unit() * 0.01, 0.35, (1, 1), (2.0, 0.2), (3.0, 0.05));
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
    /// One phrase of melody. Strong beats take the chord tone nearest an arch-shaped contour
    /// (rising to the third bar, settling at the end); the notes between walk by step towards
    /// the next strong note, or turn about it when it repeats. Rhythms come from a small stock.
    /// </summary>
    static List<(double beat, double len, int degree)>[] Melody(int[] chords, Rng rng, bool busy)
    {
        double[][] rhythms = busy
            ? new[] { new double[] { 0, 1, 1.5, 2, 3 }, new double[] { 0, 0.5, 1, 2, 2.5, 3 }, new double[] { 0, 1, 2, 3 }, new double[] { 0, 1.5, 2, 3 } }
            : new[] { new double[] { 0, 2, 3 }, new double[] { 0, 1, 2 }, new double[] { 0, 1.5, 2, 3 }, new double[] { 0, 1, 2, 3 } };
        int[] contour = { 4, 6, 8, 3 };
        var onsets = new double[chords.Length][];
        for (int b = 0; b < chords.Length; b++)
            onsets[b] = b == chords.Length - 1 ? new[] { 0.0, 2.0 } : rhythms[rng.Range(0, rhythms.Length)];

        // Strong beats first.
        var strong = new Dictionary<(int bar, double beat), int>();
        int last = -1;
        for (int b = 0; b < chords.Length; b++)
            foreach (double on in onsets[b].Where(o => o == 0 || o == 2))
            {
                int target = contour[b % contour.Length] + (on == 2 ? (b < 2 ? 1 : -1) : 0) + rng.Range(-1, 2);
                int best = 0, bestDist = int.MaxValue;
                foreach (int ct in new[] { 0, 2, 4, 7, 9, 11, -3, -5 })
                {
                    int cand = chords[b] + ct;
                    if (cand < 0 || cand > 10) continue;
                    int dist = Math.Abs(cand - target) * 2 + (cand == last ? 3 : 0);
                    if (dist < bestDist) { best = cand; bestDist = dist; }
                }
                strong[(b, on)] = best;
                last = best;
            }
        // The last note rests on the chord's root or third.
        int end = chords[^1] + (chords[^1] == 4 ? 0 : 2);
        strong[(chords.Length - 1, 2.0)] = end;

        // Then the notes between, walking towards the next strong note.
        var flat = new List<(int bar, double on, double len)>();
        for (int b = 0; b < chords.Length; b++)
            for (int i = 0; i < onsets[b].Length; i++)
                flat.Add((b, onsets[b][i], (i + 1 < onsets[b].Length ? onsets[b][i + 1] : 4) - onsets[b][i]));
        var bars = Enumerable.Range(0, chords.Length).Select(_ => new List<(double, double, int)>()).ToArray();
        int current = strong[(0, 0.0)];
        for (int k = 0; k < flat.Count; k++)
        {
            var (b, on, len) = flat[k];
            if (strong.TryGetValue((b, on), out int s)) current = s;
            else
            {
                int next = current;
                for (int n = k + 1; n < flat.Count; n++)
                    if (strong.TryGetValue((flat[n].bar, flat[n].on), out next)) break;
                current = next > current ? current + 1 : next < current ? current - 1 : current + (rng.Chance(0.5) ? 1 : -1);
            }
            bars[b].Add((on, len, Math.Clamp(current, 0, 10)));
        }
        return bars;
    }
}
