using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>Sounds placed in the world: heard by distance and side from the player, at the effects volume.</summary>
public class WorldSoundTests
{
    static (Runtime runtime, AudioManager audio, Transform listener) Rig()
    {
        var runtime = new Runtime(seed: 1, log: new Log { toConsole = false });
        runtime.audio.Register(new AudioClip("splash", 1f));
        var table = new SoundTable { EffectVolumn = 0.8f, effectClips = new[] { "splash" }, sounds = new[] { new SoundTable.Entry { name = "Splash", clip = "splash" } } };
        AudioManager audio = null;
        Transform listener = null;
        runtime.BuildBatch(() =>
        {
            audio = new GameObject("AudioManager", runtime, runtime.scenes.mainScene).AddComponent(table.CreateManager(runtime.audio, runtime.log));
            listener = new GameObject("Player", runtime, runtime.scenes.mainScene).transform;
            audio.listener = listener;
        }, runtime.scenes.mainScene);
        runtime.Step();
        return (runtime, audio, listener);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f)]       // at the player
    [InlineData(-1.5f, 1f, 1f, -0.1875f)] // within reach: full, a touch to the left
    [InlineData(9f, 0f, 0.25f, 1f)]   // half way to silence, fully right
    [InlineData(0f, -20f, 0f, 0f)]    // out of earshot
    public void Distance_sets_the_share_of_the_volume_and_the_side_the_pan(float dx, float dy, float gain, float pan)
    {
        var (g, p) = AudioManager.Placement(new Vector2(dx, dy));
        Assert.Equal(gain, g, 3);
        Assert.Equal(pan, p, 3);
    }

    [Fact]
    public void A_world_sound_keeps_its_distance_share_when_the_effects_volume_moves_and_is_logged_as_played()
    {
        var (_, audio, listener) = Rig();
        listener.position = new Vector2(10f, 5f);
        audio.PlayAt("Splash", new Vector2(1f, 5f));
        var source = audio.sounds[0].source;
        Assert.True(source.isPlaying);
        Assert.Equal(0.8f * 0.25f, source.volume, 3);
        Assert.Equal(-1f, source.pan, 3);

        audio.EffectVolumnChange(0.4f);
        Assert.Equal(0.4f * 0.25f, source.volume, 3);

        // Played again where the player is, it is full and centred; out of earshot it is not played at all.
        audio.Play("Splash");
        Assert.Equal((0.4f, 0f), (source.volume, source.pan));
        audio.PlayAt("Splash", new Vector2(40f, 5f));
        Assert.Equal(new[] { "Splash", "Splash" }, audio.played.Select(p => p.name));
        Assert.Equal(0.2f, audio.played[0].volume, 3);
    }
}
