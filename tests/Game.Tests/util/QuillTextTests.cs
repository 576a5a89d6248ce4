/*
 * Tests `QuillText`, which gives each character its own start time and progress, and the modifiers
 * that move, scale or turn a character's four corners by a curve. The constructor makes a label
 * reading "shell"; `Animate` adds a lift and the animator to it and steps one frame. Tests then
 * call `Play`, step the runtime at 1/60 s a frame, and read the animator's clock or the corner
 * positions from `Mesh`. The last two tests call a modifier and the quad record directly, without
 * playing anything.
 */
using System.Numerics;
using Shellbrook.Engine;
using Shellbrook.Game.Quill;

namespace Shellbrook.Game.Tests;

/// <summary>Per-character text animation: timing, loop modes, rebuilding on change, and never a blank frame.</summary>
public class QuillTextTests
{
    readonly Runtime runtime = new(1, new Log { toConsole = false });
    readonly Text text;

    public QuillTextTests()
    {
        var canvas = Canvas.Create("Canvas", runtime.scenes.mainScene, runtime);
        var rt = HudKit.Element("Label", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800f, 100f));
        text = rt.gameObject.AddComponent(new Text { fontSize = 40f });
        text.text = "shell";
    }

    /// <summary>
    /// The default curve lifts a character evenly from 0 to 10 over its run. The step at the end
    /// lets the components start before a test reads them, and nothing plays until `Play` is
    /// called.
    /// </summary>
    QuillText Animate(float delay, float duration, QuillText.LoopMode loop = QuillText.LoopMode.STOP, AnimationCurve curve = null, bool prewarm = false)
    {
        text.gameObject.AddComponent(new YModifier { curve = curve ?? AnimationCurve.Linear(0f, 0f, 1f, 10f) });
        var q = text.gameObject.AddComponent(new QuillText { delay = delay, duration = duration, loop = loop, prewarm = prewarm });
        runtime.Step();
        return q;
    }

    /// <summary>
    /// Copies the positions out, four for each character, so a result kept from earlier does not
    /// change with later frames.
    /// </summary>
    Vector3[] Mesh() => text.meshVertices.Select(v => v.position).ToArray();

    [Fact]
    public void Five_characters_a_tenth_apart_run_one_and_a_half_seconds()
    {
        var q = Animate(0.1f, 1f);
        // One delay for each of the five characters plus one duration: 5 × 0.1 + 1 = 1.5.
        Assert.Equal(1.5f, q.realAnimationTime, 4);
        Assert.Equal(5, q.charData.Length);
        Assert.Equal(0.2f, q.charData[2].startingTime, 4);
        q.charData[2].UpdateTime(0.7f);
        // Character 2 starts at 0.2, so at 0.7 it is (0.7 - 0.2) / 1 = 0.5 through.
        Assert.Equal(0.5f, q.charData[2].Progress, 4);
        q.charData[2].UpdateTime(0.1f);
        // Time 0.1 lies before its start; progress is held at 0 rather than going negative.
        Assert.Equal(0f, q.charData[2].Progress);
    }

    [Fact]
    public void Loop_returns_to_the_start_on_the_frame_that_would_pass_the_end_and_stop_rests()
    {
        // 0.1 s is about 6 frames, so the wrap must come within the 10 steps below.
        var q = Animate(0f, 0.1f, QuillText.LoopMode.LOOP);
        q.Play();
        float last = 0f;
        bool wrapped = false;
        for (int i = 0; i < 10; i++)
        {
            runtime.Step();
            // The clock goes back to exactly 0; the time by which the frame overshot is not
            // carried into the next round.
            if (q.internalTime < last) { wrapped = true; Assert.Equal(0f, q.internalTime); break; }
            last = q.internalTime;
        }
        Assert.True(wrapped);
        Assert.True(q.isPlaying);

        // Changed while playing; the 12 frames are enough to finish the current round. Stopping
        // then rests at the start, not at the end.
        q.loop = QuillText.LoopMode.STOP;
        for (int i = 0; i < 12; i++) runtime.Step();
        Assert.False(q.isPlaying);
        Assert.Equal((0f, 0f), (q.internalTime, q.progress));
    }

    [Fact]
    public void Prewarm_forever_starts_with_every_character_done()
    {
        var q = Animate(0.1f, 1f, QuillText.LoopMode.PLAYFOREVER, prewarm: true);
        q.Play();
        // Read before any step: prewarming puts the clock at the end as soon as `Play` is called.
        Assert.Equal(1f, q.progress);
        runtime.Step();
        Assert.All(q.charData, c => Assert.True(c.Progress >= 1f));
    }

    [Fact]
    public void A_lift_that_is_flat_at_both_ends_leaves_the_text_where_it_was_at_rest()
    {
        // Taken before the modifier and the animator are added, as the measure of untouched text.
        var still = Mesh();
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 12f), new Keyframe(1f, 0f));
        var q = Animate(0f, 1f, QuillText.LoopMode.PLAYFOREVER, curve);
        Assert.Equal(still, Mesh()); // before the start
        q.Play();
        for (int i = 0; i < 30; i++) runtime.Step();
        Assert.NotEqual(still, Mesh()); // half way up
        // 70 frames in all, past the one-second run, where the curve is back at 0.
        for (int i = 0; i < 40; i++) runtime.Step();
        var done = Mesh();
        for (int i = 0; i < still.Length; i++) Assert.Equal(still[i].Y, done[i].Y, 3);
    }

    [Fact]
    public void A_run_of_no_length_jumps_to_the_end_without_a_NaN()
    {
        // With no delay and no duration the total time is 0, and a plain division for the progress
        // would be 0 / 0.
        var q = Animate(0f, 0f);
        q.Play();
        runtime.Step();
        Assert.False(float.IsNaN(q.progress));
        Assert.All(Mesh(), v => Assert.False(float.IsNaN(v.Y)));
    }

    [Fact]
    public void A_new_text_is_animated_at_once_and_never_blanked()
    {
        var q = Animate(0.1f, 1f);
        q.Play();
        runtime.Step();
        text.text = "a longer line of text";
        // No frame is stepped after the change, so reading the mesh has to bring it up to date by
        // itself. The 21 characters give 84 corners, spaces included.
        Assert.Equal(text.text.Length * 4, Mesh().Length);
        Assert.Equal(text.text.Length, q.charData.Length);
        // Both the animator and the text are marked dirty, and the mesh must still be filled when
        // read before the next frame.
        q.SetDirty();
        text.SetVerticesDirty();
        Assert.NotEmpty(Mesh());
    }

    [Fact]
    public void Rotation_and_scale_turn_and_grow_a_character_about_its_centre()
    {
        text.gameObject.AddComponent(new ScaleModifier { curve = AnimationCurve.Constant(0f, 1f, 2f), scaleMode = ScaleModifier.ScaleMode.X });
        var quad = new[] { new UIVertex(new Vector3(0, 2, 0)), new UIVertex(new Vector3(2, 2, 0)), new UIVertex(new Vector3(2, 0, 0)), new UIVertex(new Vector3(0, 0, 0)) };
        text.GetComponent<ScaleModifier>().Apply(new CharacterData(0f, 1f, 0), ref quad);
        // The centre is at x = 1, so doubling takes 0 to -1 and 2 to 3; mode X leaves Y alone.
        Assert.Equal(new[] { -1f, 3f, 3f, -1f }, quad.Select(v => v.position.X));
        Assert.Equal(new[] { 2f, 2f, 0f, 0f }, quad.Select(v => v.position.Y));

        var turn = text.gameObject.AddComponent(new RotationModifier { curve = AnimationCurve.Constant(0f, 1f, 90f) });
        var square = new[] { new UIVertex(new Vector3(0, 2, 5)), new UIVertex(new Vector3(2, 2, 5)), new UIVertex(new Vector3(2, 0, 5)), new UIVertex(new Vector3(0, 0, 5)) };
        turn.Apply(new CharacterData(0f, 1f, 0), ref square);
        // A quarter turn anticlockwise about (1, 1) takes (0, 2) to (0, 0) and (2, 2) to (0, 2).
        // The corners went in with z = 5 and come out with 0.
        Assert.Equal(new Vector3(0f, 0f, 0f), Round(square[0].position));
        Assert.Equal(new Vector3(0f, 2f, 0f), Round(square[1].position));
    }

    [Fact]
    public void A_quad_record_moves_its_resting_corners_but_keeps_its_middle()
    {
        var quad = new VertexPos(Vector3.Zero, Vector3.UnitX, new Vector3(1, 1, 0), Vector3.UnitY);
        // A stray value that the move must overwrite, since it sets the modified corners back to
        // the resting ones.
        quad.modifiedPositions[0] = new Vector3(9, 9, 9);
        quad.MoveBaseVertex(new Vector3(2, 0, 0));
        Assert.Equal(new Vector3(2, 0, 0), quad.basePositions[0]);
        Assert.Equal(quad.basePositions, quad.modifiedPositions);
        // The middle stays that of the first square; the average of the corners as they are now
        // would be (1, 0.5).
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), quad.middlePos);
    }

    /// <summary>
    /// Turning by a float angle leaves tiny remainders, which would make an exact comparison fail.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
