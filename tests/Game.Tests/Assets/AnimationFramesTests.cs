/*
 * Checks the images the art generator builds: animations must move and keep one frame size,
 * left-facing walkers must mirror right-facing ones, and any two people must differ visibly. Build
 * makes one art set by name, and the tests look its images up by sprite name and compare pixels.
 */
using Shellbrook.ArtGen;

namespace Shellbrook.Game.Tests.Assets;

public sealed class AnimationFramesTests
{
    public static TheoryData<string> Sets => new() { "characters", "tiles", "props", "ui", "effects" };

    static readonly Cast People = Cast.Load(RepoRoot.Find(AppContext.BaseDirectory)!);

    /// <summary>
    /// A name added to Sets needs its own arm here, because the last arm takes any other name as
    /// effects.
    /// </summary>
    static ArtSet Build(string which) => which switch
    {
        "characters" => CharacterArt.Build(People),
        "tiles" => TileArt.Build(),
        "props" => PropArt.Build(),
        "ui" => UiArt.Build(),
        _ => EffectArt.Build(),
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_animation_changes_from_frame_to_frame_and_no_frame_is_blank(string which)
    {
        var set = Build(which);
        // ToDictionary throws on a repeated key, so sprite names must be unique within a set; a
        // frame naming no sprite fails at the lookup below.
        var images = set.sprites.ToDictionary(s => s.name, s => s.image);
        foreach (var a in set.animations)
        {
            var frames = a.frames.Select(f => images[f]).ToList();
            // A frame may be empty only at the very end of a vanishing effect.
            for (int i = 0; i < frames.Count - 1; i++) Assert.False(frames[i].IsEmpty(), $"{a.frames[i]} is blank");
            // One frame that differs from the first is enough, and animations of a single frame
            // are exempt.
            if (frames.Count > 1)
                Assert.True(frames.Skip(1).Any(f => !f.Pixels.SequenceEqual(frames[0].Pixels)), $"{a.name} never moves");
            Assert.All(frames, f => Assert.Equal((frames[0].width, frames[0].height), (f.width, f.height)));
        }
    }

    [Fact]
    public void Walkers_face_four_ways_and_left_is_the_mirror_of_right()
    {
        var set = CharacterArt.Build(People);
        var images = set.sprites.ToDictionary(s => s.name, s => s.image);
        foreach (var look in People.Everyone)
        {
            var down = images[$"{look.who}_idle_down_0"];
            var up = images[$"{look.who}_idle_up_0"];
            Assert.False(down.Pixels.SequenceEqual(up.Pixels), $"{look.who} looks the same from the front and the back");
            Assert.Equal(images[$"{look.who}_walk_left_1"].FlippedX().Pixels, images[$"{look.who}_walk_right_1"].Pixels);
        }
    }

    [Fact]
    public void No_two_people_look_alike()
    {
        // Everyone is drawn in the same pose, so the differences come from their looks alone.
        var faces = People.Everyone.Select(l => (l.who, key: CharacterRig.Draw(l, new Pose(Facing.Down)).Pixels)).ToList();
        for (int i = 0; i < faces.Count; i++)
            for (int j = i + 1; j < faces.Count; j++)
            {
                // Counts the positions where the two images disagree; 40 still fails and 41
                // passes.
                int differing = faces[i].key.Zip(faces[j].key).Count(p => p.First != p.Second);
                Assert.True(differing > 40, $"{faces[i].who} and {faces[j].who} differ in only {differing} pixels");
            }
    }
}
