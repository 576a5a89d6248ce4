/*
 * Plays a 30-frame scripted run through HeadlessHost, with a component that counts its own updates
 * and quit callbacks to show what the session delivered.
 */
using Shellbrook.Desktop;
using Shellbrook.Engine;

namespace Shellbrook.Desktop.Tests;

public class HeadlessHostTests
{
    sealed class QuitCounter : Component
    {
        public int quits, frames;
        public bool sawKey;
        /// <summary>
        /// The flag only latches on, so one frame with W down is enough; the script presses it at
        /// 10 and releases it at 12, well inside the 30 frames.
        /// </summary>
        protected override void Update() { frames++; sawKey |= runtime.input.GetKey(Key.W); }
        protected override void OnApplicationQuit() => quits++;
    }

    [Fact]
    public void A_counted_run_steps_its_frames_plays_the_script_and_quits_once()
    {
        var runtime = new Runtime(7, new Log { toConsole = false });
        var options = new HostOptions { Headless = true, Frames = 30 };
        var session = new GameSession(runtime, options, ScriptPlayer.Parse("10 key down W\n12 key up W\n"));
        QuitCounter counter = null;
        HeadlessHost.Run(session, r => r.BuildBatch(() => counter = new GameObject("Counter", r, r.scenes.mainScene).AddComponent<QuitCounter>()));
        session.Quit(); // the program's own second call must not quit the game twice

        Assert.Equal(30, session.FramesRun);
        Assert.Equal(30, counter.frames);
        Assert.True(counter.sawKey);
        Assert.Equal(1, counter.quits);
    }
}
