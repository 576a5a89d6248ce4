using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Desktop;

/// <summary>
/// The loop both hosts share: script, input, one runtime step, the frame limit, screenshot requests
/// and the quit path (application quit runs exactly once, on the main thread).
/// </summary>
sealed class GameSession
{
    public Runtime runtime { get; private set; }
    public readonly HostOptions options;
    readonly ScriptPlayer script;
    readonly InputMapper input = new();
    JoystickFeed joysticks;
    /// <summary>Called with the new runtime after a restart, for the host to attach to it and boot the game.</summary>
    public Action<Runtime> restarted;
    volatile bool quitAsked;
    bool quitDone;
    readonly ManualResetEventSlim quitFinished = new(false);
    /// <summary>The frame at which --crash-test throws: the game is up and running by then.</summary>
    public const int CrashTestFrame = 30;
    /// <summary>Screenshot files asked for by the script since the last frame drawn.</summary>
    public readonly List<string> pendingScreenshots = new();

    public GameSession(Runtime runtime, HostOptions options, ScriptPlayer script)
    {
        this.runtime = runtime;
        this.options = options;
        this.script = script;
        joysticks = new JoystickFeed(runtime);
        Pace(runtime);
    }

    // A script plays by frames, so the platform stand-ins' answer times count in frames too.
    void Pace(Runtime r)
    {
        if (script != null) r.dispatcher.frameWaitMs = 1000f / 60f;
    }

    public InputMapper Input => input;
    /// <summary>The window size the script asked for in the last frame run, or null.</summary>
    public (int width, int height)? WindowRequested => script?.windowSize;
    public int FramesRun { get; private set; }
    public bool QuitAsked => quitAsked || runtime.quitRequested;
    public bool FrameLimitReached => options.Frames is int n && FramesRun >= n;
    public bool ShouldStop => QuitAsked || FrameLimitReached;

    /// <summary>Safe from any thread (signal handlers): the main loop quits at its next frame.</summary>
    public void RequestQuit() => quitAsked = true;

    /// <summary>Runs one frame.</summary>
    public void Step(bool focused, Vector2 screenSize)
    {
        if (ShouldStop) return;
        if (script != null)
        {
            script.Advance(FramesRun, runtime.input.bindings);
            foreach (var why in script.unpressed) runtime.log.Warning($"script: {why}");
        }
        input.interfaceScale = UiSystem.For(runtime).interfaceScale;
        var snapshot = input.Sample(focused, screenSize, script);
        joysticks.Feed(snapshot);
        UiSystem.For(runtime).mousePosition = input.HoverPosition;
        runtime.Step(snapshot);
        if (script != null) pendingScreenshots.AddRange(script.screenshots);
        FramesRun++;
        if (runtime.restartRequested) Restart();
        CrashIfAsked();
    }

    // The old runtime is left as it is: its game already handed its saved game over, so its quit
    // path must not run and write it back.
    void Restart()
    {
        var old = runtime;
        runtime = new Runtime(options.Seed ?? Environment.TickCount, old.log);
        joysticks = new JoystickFeed(runtime);
        Pace(runtime);
        old.log.Debug("restarting on the restored game");
        restarted?.Invoke(runtime);
    }

    /// <summary>The quit path of a player quitting: application quit calls (quit save points), once.</summary>
    public void Quit()
    {
        if (quitDone) return;
        quitDone = true;
        try
        {
            runtime.ApplicationQuit();
            runtime.log.Debug($"quit after {FramesRun} frames");
        }
        finally { quitFinished.Set(); }
    }

    /// <summary>From another thread: waits for the main thread's quit path (and so its save) to finish.</summary>
    public bool WaitForQuit(TimeSpan timeout) => quitFinished.Wait(timeout);

    // The developer's crash test: a fault nothing in the game catches, on the main thread or a worker.
    void CrashIfAsked()
    {
        if (options.CrashTest == null || FramesRun != CrashTestFrame) return;
        var fault = new InvalidOperationException($"the crash test ({options.CrashTest}) asked for on the command line");
        if (options.CrashTest == "main") throw fault;
        new Thread(() => throw fault) { IsBackground = true, Name = "crash test" }.Start();
    }
}
