/*
 * Tests how the audio manager turns a table of sounds into playing sources, sets volumes by kind
 * and reports clips it cannot find or classify. Rig registers a few silent test clips, builds a
 * manager from a small table and runs one step, so tests start from a manager that is already
 * running. They then call Play, Stop or a volume change and read the sources, or read the warnings
 * from the runtime's log. The last test leaves Rig aside and checks the game's own table against
 * its audio files.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class AudioManagerTests
{
    sealed class Rig
    {
        public readonly Runtime runtime = new(seed: 1, log: new Log { toConsole = false });
        public AudioManager audio;

        /// <summary>
        /// Without arguments the rig uses the five default sounds. Only button_click is listed as
        /// an effect clip, yet the tests expect effect volume for ShopBell and GotFish too, so the
        /// table's list is not the manager's only source for the classification.
        /// </summary>
        public Rig(params SoundTable.Entry[] sounds)
        {
            foreach (var clip in new[] { "Main theme_9", "Village-Guitar-2_2-_amplified_", "shopfrontEdited", "gotFish", "button_click", "odd" })
                runtime.audio.Register(new AudioClip(clip, 2f));
            var table = new SoundTable
            {
                MusicVolumn = 0.6f,
                EffectVolumn = 0.8f,
                effectClips = new[] { "button_click" },
                sounds = sounds.Length > 0 ? sounds : new[]
                {
                    Entry("Reedmoor", "Main theme_9", loop: true),
                    Entry("Village", "Village-Guitar-2_2-_amplified_", loop: true),
                    Entry("ShopBell", "shopfrontEdited"),
                    Entry("GotFish", "gotFish"),
                    Entry("Click", "button_click"),
                },
            };
            runtime.BuildBatch(() => audio = new GameObject("AudioManager", runtime, runtime.scenes.mainScene)
                .AddComponent(table.CreateManager(runtime.audio, runtime.log)), runtime.scenes.mainScene);
            // One step passes before a test looks, and the check that the title track is playing
            // is made after it.
            runtime.Step();
        }

        public AudioSource Source(string name) => audio.sounds.First(s => s.name == name).source;
        public float[] Volumes(params string[] names) => names.Select(n => Source(n).volume).ToArray();
        /// <summary>
        /// Filtered anew from the log whenever it is read, so warnings raised after the rig was
        /// built are included.
        /// </summary>
        public IEnumerable<string> Warnings => runtime.log.recent.Where(l => l.level == Log.Level.Warning).Select(l => l.text);
    }

    static SoundTable.Entry Entry(string name, string clip, bool loop = false, float pitch = 1f)
        => new() { name = name, clip = clip, loop = loop, pitch = pitch };

    static readonly string[] Music = { "Reedmoor", "Village" };
    static readonly string[] Effects = { "ShopBell", "GotFish", "Click" };

    [Fact]
    public void EachSoundGetsItsOwnSourceWithTheVolumeOfItsKindAndTheTitleTrackStarts()
    {
        var rig = new Rig();
        Assert.Equal(5, rig.audio.GetComponents<AudioSource>().Length);
        Assert.All(rig.Volumes(Music), v => Assert.Equal(0.6f, v));
        Assert.All(rig.Volumes(Effects), v => Assert.Equal(0.8f, v));
        Assert.True(rig.Source("Reedmoor").loop);
        // Reedmoor must be the only sound playing, so the second looping track has to wait to be
        // asked for.
        Assert.Equal(new[] { "Reedmoor" }, rig.audio.sounds.Where(s => s.source.isPlaying).Select(s => s.name));
    }

    /// <summary>
    /// Values out of range are ignored, not clamped: 1.5 leaves 0.6 and does not become 1. The ends
    /// 0 and 1 are accepted. NaN has its own row because comparisons with it are false, so a test
    /// for "below 0 or above 1" would let it through.
    /// </summary>
    [Theory]
    [InlineData(true, 1.5f, 0.6f, 0.8f)]
    [InlineData(true, -0.1f, 0.6f, 0.8f)]
    [InlineData(true, float.NaN, 0.6f, 0.8f)]
    [InlineData(true, 0f, 0f, 0.8f)]
    [InlineData(true, 1f, 1f, 0.8f)]
    [InlineData(false, 0.25f, 0.6f, 0.25f)]
    [InlineData(false, 2f, 0.6f, 0.8f)]
    public void AVolumeChangeInRangeReachesOnlyItsKind(bool music, float value, float musicAfter, float effectsAfter)
    {
        var rig = new Rig();
        if (music) rig.audio.MusicVolumnChange(value);
        else rig.audio.EffectVolumnChange(value);

        Assert.All(rig.Volumes(Music), v => Assert.Equal(musicAfter, v));
        Assert.All(rig.Volumes(Effects), v => Assert.Equal(effectsAfter, v));
        // The manager's own volume properties must agree with its sources, also after a refused
        // value.
        Assert.Equal((musicAfter, effectsAfter), (rig.audio.MusicVolumn, rig.audio.EffectVolumn));
    }

    [Fact]
    public void PlayAndStopGoToTheFirstSoundOfTheNameAndPlayRestarts()
    {
        // Two sounds share the name Bell but have different clips, so the play counts show which
        // of them the lookup chose.
        var rig = new Rig(Entry("Bell", "shopfrontEdited"), Entry("Bell", "gotFish"), Entry("Reedmoor", "Main theme_9"));
        var (first, second) = (rig.audio.sounds[0].source, rig.audio.sounds[1].source);

        rig.audio.Play("Bell");
        rig.runtime.Step();
        rig.audio.Play("Bell");
        Assert.Equal(2, first.playCount); // from the beginning again
        Assert.True(first.isPlaying);

        rig.audio.Stop("Bell");
        Assert.False(first.isPlaying);
        Assert.Equal(0, second.playCount);

        rig.audio.Play("bell"); // names match exactly
        // Unknown names must pass without an exception in both Play and Stop. Had "bell" matched
        // regardless of case, the first source would be playing at the check below.
        rig.audio.Play("Nothing");
        rig.audio.Stop("Nothing");
        Assert.False(first.isPlaying || second.isPlaying);
    }

    [Fact]
    public void ASoundWhoseClipIsMissingIsLoggedOnceAndStaysSilent()
    {
        // The clip of Ghost was never registered. The clip of Odd exists, but is neither a known
        // effect nor known music.
        var rig = new Rig(Entry("Reedmoor", "Main theme_9"), Entry("Ghost", "not_there"), Entry("Odd", "odd"));
        rig.audio.Play("Ghost");
        Assert.False(rig.Source("Ghost").isPlaying);
        // Single demands exactly one match, and Play has already been called on the sound, so
        // playing it must not log the warning again.
        Assert.Single(rig.Warnings, w => w.Contains("'Ghost'") && w.Contains("'not_there'"));

        // A clip outside the classification is said once and follows the music volume.
        Assert.Single(rig.Warnings, w => w.Contains("'odd'"));
        rig.audio.MusicVolumnChange(0.1f);
        Assert.Equal(0.1f, rig.Source("Odd").volume);
    }

    [Fact]
    public void TheGamesSoundTableNamesOnlyClipsTheBuildHasAndClassifiesThemAll()
    {
        var content = new ContentLoader();
        var runtime = new Runtime(seed: 1, log: new Log { toConsole = false });
        // Clips are registered under their file names without the extension, which is the name a
        // table entry must use to find them.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(content.root, "assets", "audio"), "*.wav"))
            runtime.audio.Register(new AudioClip(Path.GetFileNameWithoutExtension(file)));

        var table = SoundTable.Load(content);
        AudioManager audio = null;
        runtime.BuildBatch(() => audio = new GameObject("AudioManager", runtime, runtime.scenes.mainScene)
            .AddComponent(table.CreateManager(runtime.audio, runtime.log)), runtime.scenes.mainScene);

        // An empty log proves both halves of the test's name, because a missing clip and an
        // unclassified one each log a warning.
        Assert.Empty(runtime.log.recent);
        var names = audio.sounds.Select(s => s.name).ToList();
        // The first argument is the larger set: the four names that must exist have to be among
        // the table's names, which may hold more.
        Assert.Subset(names.ToHashSet(), new HashSet<string> { AudioManager.TitleTrack, "ShopBell", "GotFish", PopupTemplates.ClickSound });
        // Play and Stop take the first sound of a name, so a second one with the same name could
        // never be reached.
        Assert.Equal(names.Count, names.Distinct().Count());
        // Looping sounds must count as music, so that they follow the music volume.
        Assert.All(audio.sounds.Where(s => s.loop), s => Assert.False(audio.IsEffect(s.clip)));
    }
}
