namespace Shellbrook.ArtGen;

/// <summary>The world's smaller sounds: ground under foot, windows, tools, the shop floor.</summary>
public static partial class SoundBank
{
    static IEnumerable<AudioClip> WorldClips()
    {
        yield return new AudioClip("footstep_stone", FootstepStone());
        yield return new AudioClip("window_open", WindowSwish(rising: true));
        yield return new AudioClip("window_close", WindowSwish(rising: false));
        yield return new AudioClip("rustle", Rustle());
        yield return new AudioClip("rod_cast", RodCast());
        yield return new AudioClip("fish_catch", Catch());
        yield return new AudioClip("faint", Faint());
        yield return new AudioClip("sleep", Sleep());
        yield return new AudioClip("arrival", CustomerIn());
        yield return new AudioClip("sale", Sale());
        yield return new AudioClip("refuse", Refuse());
    }

    /// <summary>A hard heel on stone: a brighter tick than grass, with a short ring.</summary>
    static float[] FootstepStone()
    {
        var s = new Synth(0.14, loop: false);
        s.Noise(0, 0.05, 0.6, 0.6, new Rng("step_stone"), decay: 0.01);
        s.Bell(0, 420, 0.3, 0.02, (1, 1), (2.7, 0.4));
        return s.Normalised(0.5);
    }

    /// <summary>Paper sliding: a soft filtered hiss with a short pitch glide, up to open and down to close.</summary>
    static float[] WindowSwish(bool rising)
    {
        var s = new Synth(0.22, loop: false);
        s.Noise(0, 0.18, 0.5, rising ? 0.25 : 0.15, new Rng(rising ? "window_open" : "window_close"), attack: 0.04, decay: 0.05);
        s.Sweep(0.02, 0.12, rising ? 520 : 700, rising ? 5 : -5, 0.18);
        return s.Normalised(0.45);
    }

    /// <summary>Leaves pushed aside: three quick bursts of crackle.</summary>
    static float[] Rustle()
    {
        var s = new Synth(0.5, loop: false);
        var rng = new Rng("rustle");
        for (int i = 0; i < 3; i++) s.Noise(i * 0.13, 0.14, 0.6 - i * 0.1, 0.45, rng, attack: 0.01, decay: 0.04);
        return s.Normalised(0.55);
    }

    /// <summary>The rod whipped forward: a rising whoosh and the reel's tick.</summary>
    static float[] RodCast()
    {
        var s = new Synth(0.5, loop: false);
        s.Noise(0, 0.3, 0.6, 0.2, new Rng("cast"), attack: 0.12, decay: 0.08);
        s.Sweep(0, 0.3, 300, 12, 0.15);
        for (int i = 0; i < 4; i++) s.Bell(0.28 + i * 0.04, 2600, 0.12, 0.01, (1, 1));
        return s.Normalised(0.6);
    }

    /// <summary>The fish in hand: a bright three-note fanfare.</summary>
    static float[] Catch()
    {
        var s = new Synth(1.1, loop: false);
        int[] notes = { 79, 84, 88 };
        for (int i = 0; i < notes.Length; i++) s.Bell(i * 0.1, Synth.Note(notes[i]), 0.45, 0.2, BellPartials);
        s.Bell(0.3, Synth.Note(91), 0.5, 0.45, BellPartials);
        s.Pad(0.3, 0.6, Synth.Note(67), 0.15);
        Reverb.Apply(s.buffer, mix: 0.2);
        return s.Normalised(0.75);
    }

    /// <summary>Tiredness wins: a slow slide down and a soft thump on the ground.</summary>
    static float[] Faint()
    {
        var s = new Synth(1.3, loop: false);
        s.Sweep(0, 0.9, 660, -19, 0.35);
        s.Sweep(0.05, 0.85, 990, -19, 0.15);
        s.Noise(0.95, 0.25, 0.6, 0.08, new Rng("faint"), decay: 0.08);
        s.Sweep(0.95, 0.2, 110, -8, 0.5);
        return s.Normalised(0.7);
    }

    /// <summary>Lights out: a falling lullaby figure over a warm pad.</summary>
    static float[] Sleep()
    {
        var s = new Synth(2.2, loop: false);
        int[] notes = { 76, 72, 69, 64 };
        for (int i = 0; i < notes.Length; i++) s.Bell(i * 0.35, Synth.Note(notes[i]), 0.35, 0.4, (1, 1), (2, 0.2));
        s.Pad(0, 2.0, Synth.Note(57), 0.18);
        s.Pad(0, 2.0, Synth.Note(64), 0.12);
        Reverb.Apply(s.buffer, mix: 0.3);
        return s.Normalised(0.6);
    }

    /// <summary>The shop door pushed open and two steps onto the boards.</summary>
    static float[] CustomerIn()
    {
        var s = new Synth(0.7, loop: false);
        s.Sweep(0, 0.25, 180, 4, 0.25, squareness: 0.6);
        s.Bell(0.32, 180, 0.45, 0.025, (1, 1), (2.3, 0.5), (3.9, 0.2));
        s.Bell(0.52, 170, 0.4, 0.025, (1, 1), (2.3, 0.5), (3.9, 0.2));
        return s.Normalised(0.6);
    }

    /// <summary>The till: a drawer's clack and a ring, then coins.</summary>
    static float[] Sale()
    {
        var s = new Synth(0.9, loop: false);
        s.Noise(0, 0.06, 0.5, 0.4, new Rng("till"), decay: 0.015);
        s.Bell(0.05, Synth.Note(93), 0.5, 0.35, BellPartials);
        for (int i = 0; i < 3; i++) s.Bell(0.3 + i * 0.07, Synth.Note(86 + (i % 2) * 5), 0.25, 0.08, (1, 1), (3, 0.3));
        return s.Normalised(0.7);
    }

    /// <summary>"No, thank you": two falling notes, muted and short.</summary>
    static float[] Refuse()
    {
        var s = new Synth(0.6, loop: false);
        s.Sweep(0, 0.18, Synth.Note(62), -1, 0.4, squareness: 0.3);
        s.Sweep(0.22, 0.28, Synth.Note(57), -2, 0.4, squareness: 0.3);
        return s.Normalised(0.55);
    }
}
