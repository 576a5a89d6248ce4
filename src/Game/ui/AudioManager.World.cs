using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

// Sounds from a place in the world: quieter with distance from the listener (the player) and panned to its side.
public partial class AudioManager
{
    /// <summary>Within this many units a sound plays at full volume.</summary>
    public const float NearDistance = 2f;
    /// <summary>Beyond this a sound is not heard at all.</summary>
    public const float FarDistance = 16f;
    /// <summary>A sound this far to one side is panned fully to it.</summary>
    public const float PanDistance = 8f;
    /// <summary>How many plays <see cref="played"/> keeps.</summary>
    public const int PlayedKept = 2000;

    /// <summary>Who hears: the player. Without one, world sounds play as if at the listener.</summary>
    public Transform listener;

    /// <summary>One play: the sound's name, when (unscaled seconds), the volume it was given and its pan.</summary>
    public readonly record struct Played(string name, float time, float volume, float pan);

    /// <summary>The latest plays, oldest first; a scripted run reads what was heard from it.</summary>
    public readonly List<Played> played = new();

    /// <summary>Plays the sound as heard from <paramref name="at"/>; out of earshot it is not played.</summary>
    public void PlayAt(string name, Vector2 at)
    {
        var s = Find(name);
        if (s?.source == null) return;
        var (gain, pan) = Placement(listener != null ? at - listener.position : Vector2.Zero);
        if (gain <= 0f) return;
        s.gain = gain;
        s.source.pan = pan;
        s.source.volume = VolumeOf(s);
        s.source.Play();
        Record(s);
    }

    /// <summary>The share of the volume and the pan for a sound at this offset from the listener.</summary>
    public static (float gain, float pan) Placement(Vector2 offset)
    {
        float d = offset.Length();
        float gain = d <= NearDistance ? 1f : Math.Clamp(1f - (d - NearDistance) / (FarDistance - NearDistance), 0f, 1f);
        return (gain * gain, Math.Clamp(offset.X / PanDistance, -1f, 1f));
    }

    void Record(Sound s)
    {
        if (played.Count >= PlayedKept) played.RemoveRange(0, played.Count - PlayedKept + 1);
        played.Add(new Played(s.name, runtime.time.unscaledTime, s.source.volume, s.source.pan));
    }
}
