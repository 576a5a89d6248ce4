/*
 * Synthesises the game's music and effects and hands them out as named clips. Build is the way in:
 * it walks the recipes below, then the world's sounds. A typical recipe sizes a Synth in seconds,
 * layers notes that add up in its buffer, and returns Normalised. Since that call rescales the
 * sum, amplitudes inside a recipe matter only relative to each other, and its argument sets the
 * final peak. Reverb rewrites the buffer in place, so it has to run before Normalised makes its
 * scaled copy. Noise is seeded by name, which keeps each sound repeatable.
 */
namespace Shellbrook.ArtGen;

/// <summary>
/// Every clip in assets/audio. The first four names are the ones the audio manager classifies;
/// the rest are plain lower-case names for the other effects.
/// </summary>
public static partial class SoundBank
{
    public const string TitleTheme = "Main theme_9";
    public const string VillageTheme = "Village-Guitar-2_2-_amplified_";
    public const string ShopBell = "shopfrontEdited";
    public const string GotFish = "gotFish";

    /// <summary>
    /// A lazy iterator: each clip is rendered only when the caller reaches it, and enumerating a
    /// second time renders everything again.
    /// </summary>
    public static IEnumerable<AudioClip> Build()
    {
        yield return new AudioClip(TitleTheme, MusicComposer.Title());
        yield return new AudioClip(VillageTheme, MusicComposer.Village());
        yield return new AudioClip("ambience_night", NightAmbience());
        yield return new AudioClip(ShopBell, Bell());
        yield return new AudioClip(GotFish, Hooked());
        yield return new AudioClip("coin", Coin());
        yield return new AudioClip("fish_bite", Bite());
        yield return new AudioClip("splash", Splash());
        yield return new AudioClip("button_click", Click());
        yield return new AudioClip("found_item", Found());
        yield return new AudioClip("door", Door());
        yield return new AudioClip("footstep", Footstep());
        yield return new AudioClip("footstep_wood", FootstepWood());
        yield return new AudioClip("footstep_sand", FootstepSand());
        yield return new AudioClip("mine_hit", MineHit());
        yield return new AudioClip("dig", Dig());
        yield return new AudioClip("teleport", Teleport());
        foreach (var clip in WorldClips()) yield return clip;
    }

    /// <summary>
    /// Evening by the harbour, a 24-second loop: waves breaking every six seconds and crickets
    /// in the grass. Everything is written into a wrapping buffer, so it loops without a seam.
    /// </summary>
    static float[] NightAmbience()
    {
        const double Length = 24;
        // Waves end well before 24 s, so the crickets are what wraps: with a group at 23.95 s, the
        // third chirp falls at 24.05 and lands at 0.05 s.
        var s = new Synth(Length, loop: true);
        // One generator feeds waves and crickets in turn, and Noise draws once per sample, so
        // changing a wave's length also moves every later random value.
        var rng = new Rng("night");
        for (int wave = 0; wave < 4; wave++)
        {
            double t = wave * 6 + rng.Unit() * 0.8;
            s.Noise(t, 2.2, 0.5, 0.05, rng, attack: 0.9, decay: 0.7);
            // The brighter wash follows 0.8 s behind the low swell, near the swell's 0.9 s attack
            // peak.
            s.Noise(t + 0.8, 1.6, 0.25, 0.2, rng, attack: 0.3, decay: 0.35);
        }
        for (double t = 0; t < Length; t += 0.9 + rng.Unit() * 0.6)
        {
            double f = 4200 + rng.Unit() * 500;
            for (int k = 0; k < 3; k++) s.Bell(t + k * 0.05, f, 0.05, 0.012, (1, 1));
        }
        return s.Normalised(0.45);
    }

    /// <summary>
    /// Pairs of frequency ratio and gain. The uneven ratios give a metallic ring, and Synth.Bell
    /// shortens decay by the ratio's square root, so the 5.4 partial dies about 2.3 times faster
    /// than the base.
    /// </summary>
    static readonly (double, double)[] BellPartials = { (1, 1), (2.76, 0.45), (5.4, 0.22), (8.93, 0.1) };

    /// <summary>The shop door bell: two strikes, the second a touch softer.</summary>
    static float[] Bell()
    {
        // Synth.Bell writes six decays, so the 0.4 s note would last 2.4 s; with loop off,
        // whatever passes the end of the buffer is dropped.
        var s = new Synth(1.6, loop: false);
        s.Bell(0, Synth.Note(88), 0.6, 0.35, BellPartials);
        s.Bell(0.16, Synth.Note(88), 0.45, 0.35, BellPartials);
        s.Bell(0.16, Synth.Note(84), 0.25, 0.4, BellPartials);
        Reverb.Apply(s.buffer, mix: 0.2);
        return s.Normalised(0.8);
    }

    /// <summary>A fish on the line: the splash, then an eager rising figure that holds until the catch.</summary>
    static float[] Hooked()
    {
        var s = new Synth(3.0, loop: false);
        var rng = new Rng("gotFish");
        s.Noise(0, 0.35, 0.5, 0.35, rng, decay: 0.1);
        s.Sweep(0, 0.12, 300, 12, 0.4);
        int[] run = { 74, 78, 81, 86, 81, 86, 90, 93 };
        for (int i = 0; i < run.Length; i++) s.Bell(0.25 + i * 0.11, Synth.Note(run[i]), 0.35, 0.18, (1, 1), (2, 0.3));
        // The run's last note starts at 1.02 s; from 1.25 s this trill alternates 86 and 90, two
        // octaves above the pads at 62 and 66.
        for (int i = 0; i < 8; i++) s.Bell(1.25 + i * 0.2, Synth.Note(i % 2 == 0 ? 86 : 90), 0.18, 0.15, (1, 1), (3, 0.15));
        s.Pad(1.1, 1.5, Synth.Note(62), 0.2);
        s.Pad(1.1, 1.5, Synth.Note(66), 0.15);
        return s.Normalised(0.8);
    }

    static float[] Coin()
    {
        var s = new Synth(0.45, loop: false);
        s.Bell(0, Synth.Note(83), 0.5, 0.06, (1, 1), (3, 0.3));
        s.Bell(0.07, Synth.Note(88), 0.6, 0.12, (1, 1), (3, 0.3), (5, 0.1));
        return s.Normalised(0.7);
    }

    static float[] Bite()
    {
        var s = new Synth(0.5, loop: false);
        // Negative semitones fall: 900 Hz down 14 ends near 401 Hz, and the second plop, 800 Hz
        // down 12, ends at 400.
        s.Sweep(0, 0.09, 900, -14, 0.6);
        s.Sweep(0.16, 0.08, 800, -12, 0.5);
        s.Noise(0.0, 0.12, 0.25, 0.25, new Rng("bite"), decay: 0.04);
        return s.Normalised(0.7);
    }

    static float[] Splash()
    {
        var s = new Synth(0.9, loop: false);
        var rng = new Rng("splash");
        s.Noise(0, 0.8, 0.7, 0.5, rng, decay: 0.18);
        // Sharing the generator gives this layer fresh noise; a second one with the same seed
        // would repeat the first layer's values.
        s.Noise(0.03, 0.5, 0.4, 0.12, rng, decay: 0.12);
        s.Sweep(0, 0.1, 220, 10, 0.4);
        return s.Normalised(0.75);
    }

    static float[] Click()
    {
        var s = new Synth(0.08, loop: false);
        // Squareness 0.4 drives the sine 4.2 times over and clips it, for a harder edge.
        s.Sweep(0, 0.03, 2200, -7, 0.6, squareness: 0.4);
        s.Noise(0, 0.02, 0.2, 0.6, new Rng("click"), decay: 0.005);
        return s.Normalised(0.6);
    }

    static float[] Found()
    {
        var s = new Synth(1.6, loop: false);
        int[] notes = { 79, 83, 86, 91, 95 };
        for (int i = 0; i < notes.Length; i++) s.Bell(i * 0.08, Synth.Note(notes[i]), 0.4, 0.25, BellPartials);
        s.Bell(0.45, Synth.Note(98), 0.3, 0.5, BellPartials);
        Reverb.Apply(s.buffer, mix: 0.2);
        return s.Normalised(0.75);
    }

    static float[] Door()
    {
        var s = new Synth(0.8, loop: false);
        // The creak is two opposed glides, 140 up to 187 Hz and 210 down to 177, both over before
        // the thud at 0.5 s.
        s.Sweep(0, 0.45, 140, 5, 0.35, squareness: 0.6);
        s.Sweep(0.05, 0.4, 210, -3, 0.2, squareness: 0.6);
        s.Noise(0.5, 0.2, 0.8, 0.08, new Rng("door"), decay: 0.05);
        s.Sweep(0.5, 0.15, 90, -8, 0.6);
        return s.Normalised(0.7);
    }

    static float[] Footstep()
    {
        var s = new Synth(0.14, loop: false);
        s.Noise(0, 0.12, 0.8, 0.15, new Rng("step"), decay: 0.025);
        s.Sweep(0, 0.06, 120, -6, 0.4);
        return s.Normalised(0.5);
    }

    /// <summary>A heel on floorboards: a short hollow knock.</summary>
    static float[] FootstepWood()
    {
        var s = new Synth(0.16, loop: false);
        // CustomerIn uses these same partials and decay for its steps on the boards, so retune
        // both together.
        s.Bell(0, 180, 0.5, 0.025, (1, 1), (2.3, 0.5), (3.9, 0.2));
        s.Noise(0, 0.05, 0.3, 0.3, new Rng("step_wood"), decay: 0.01);
        return s.Normalised(0.5);
    }

    /// <summary>A step in sand: a soft, slightly longer hiss.</summary>
    static float[] FootstepSand()
    {
        var s = new Synth(0.22, loop: false);
        s.Noise(0, 0.2, 0.7, 0.35, new Rng("step_sand"), attack: 0.02, decay: 0.05);
        return s.Normalised(0.4);
    }

    static float[] MineHit()
    {
        var s = new Synth(0.6, loop: false);
        s.Bell(0, Synth.Note(76), 0.5, 0.08, (1, 1), (2.4, 0.6), (4.1, 0.4), (6.7, 0.2));
        s.Noise(0, 0.2, 0.5, 0.4, new Rng("mine"), decay: 0.03);
        return s.Normalised(0.75);
    }

    static float[] Dig()
    {
        var s = new Synth(0.35, loop: false);
        var rng = new Rng("dig");
        s.Noise(0, 0.3, 0.8, 0.1, rng, decay: 0.06);
        s.Noise(0.02, 0.1, 0.3, 0.5, rng, decay: 0.02);
        return s.Normalised(0.65);
    }

    static float[] Teleport()
    {
        var s = new Synth(1.2, loop: false);
        // Both glides climb 24 semitones, two octaves: 300 to 1200 Hz and 450 to 1800, ending
        // together at 1.0 s.
        s.Sweep(0, 1.0, 300, 24, 0.35);
        s.Sweep(0.1, 0.9, 450, 24, 0.2);
        for (int i = 0; i < 6; i++) s.Bell(0.2 + i * 0.12, Synth.Note(84 + i * 2), 0.2, 0.12, (1, 1), (2, 0.3));
        return s.Normalised(0.7);
    }
}
