using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Desktop;

/// <summary>The same loop with no window and no audio device, as fast as the CPU allows.</summary>
static class HeadlessHost
{
    public static void Run(GameSession session, Action<Runtime> boot)
    {
        var runtime = session.runtime;
        var audio = new AudioBackend(runtime, headless: true);
        audio.LoadClips(Path.Combine(AssetPaths.Assets, "audio"));
        boot(runtime);
        runtime.log.Debug("game started");
        var size = new Vector2(session.options.WindowWidth, session.options.WindowHeight);
        var ui = UiSystem.For(runtime);
        bool warned = false;
        while (!session.ShouldStop)
        {
            // No window, so no devices: only the script plays input.
            session.Step(focused: false, size);
            ui.PrepareRender();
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
