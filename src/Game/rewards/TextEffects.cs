using Shellbrook.Engine;
using Shellbrook.Game.Quill;

namespace Shellbrook.Game;

/// <summary>The animated-text set-ups the rewards windows use: a wave through the letters and a bounce as each one lands.</summary>
public static class TextEffects
{
    /// <summary>Canvas units a letter rises at the top of the wave.</summary>
    public const float WaveHeight = 14f;
    public const float WaveDelay = 0.06f, WaveDuration = 0.8f;

    public static QuillText Wave(GameObject textObject, QuillText.LoopMode loop = QuillText.LoopMode.LOOP)
    {
        // Rise and fall within each letter's run, flat at both ends so the text rests between waves.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, WaveHeight), new Keyframe(1f, 0f));
        textObject.AddComponent(new YModifier { curve = curve });
        return textObject.AddComponent(new QuillText { delay = WaveDelay, duration = WaveDuration, loop = loop, playOnAwake = true });
    }

    /// <summary>Each letter pops up from nothing, overshoots a little and settles (and stays settled: the run goes on past its end).</summary>
    public static QuillText Bounce(GameObject textObject)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.6f, 1.25f), new Keyframe(1f, 1f));
        textObject.AddComponent(new ScaleModifier { curve = curve, scaleMode = ScaleModifier.ScaleMode.XY });
        return textObject.AddComponent(new QuillText { delay = WaveDelay, duration = 0.4f, loop = QuillText.LoopMode.PLAYFOREVER, playOnAwake = true });
    }
}
