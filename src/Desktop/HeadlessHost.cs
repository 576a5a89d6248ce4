using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Desktop;

/// <summary>The same loop with no window and no audio device, as fast as the CPU allows.</summary>
static class HeadlessHost
{
    public static void Run(GameSession session, Action<Runtime> boot)
    {
        AudioBackend audio = null;
        void Attach(Runtime runtime)
        {
            runtime.MakeCurrent();
            audio?.Dispose();
            audio = new AudioBackend(runtime, headless: true);
            audio.LoadClips(Path.Combine(AssetPaths.Assets, "audio"));
            boot(runtime);
            runtime.log.Debug("game started");
        }
        Attach(session.runtime);
        session.restarted = Attach;
        var size = new Vector2(session.options.WindowWidth, session.options.WindowHeight);
        bool warned = false;
        while (!session.ShouldStop)
        {
            // No window, so no devices: only the script plays input.
            session.Step(focused: false, size);
            var runtime = session.runtime;
            UiSystem.For(runtime).PrepareRender();
            if (session.pendingScreenshots.Count > 0)
            {
                if (!warned) runtime.log.Warning("screenshots are skipped when running headless");
                warned = true;
                session.pendingScreenshots.Clear();
            }
        }
        session.Quit();
    }
}
