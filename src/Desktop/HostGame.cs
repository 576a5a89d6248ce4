using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Shellbrook.Engine;
using Shellbrook.Game;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Shellbrook.Desktop;

/// <summary>
/// The MonoGame window: fixed 60 Hz steps of the runtime, the world drawn at the whole-number scale of its
/// designed 320x180 view (filling the window), the interface over it at window resolution, and the application
/// focus, pause and quit calls.
/// </summary>
sealed class HostGame : Microsoft.Xna.Framework.Game
{
    readonly GraphicsDeviceManager graphics;
    readonly GameSession session;
    readonly Action<Runtime> boot;
    Runtime runtime => session.runtime;
    Log log => session.runtime.log;

    TextureLibrary textures;
    WindowMemory window;
    RenderTarget2D photo;
    Game.DesktopPrefs Desktop => runtime.Context<Game.GameContext>().desktop;
    FontLibrary fonts;
    AudioBackend audio;
    WorldRenderer world;
    UiRenderer ui;
    SpriteBatch batch;
    RenderTarget2D frame;
    bool minimised, windowStateUnknown, lastFrameDrawn, firstFrameDrawn;
    readonly FramePacer pacer = new(Engine.GameTime.FixedStep);
    readonly FrameTimeLog frameTimes;
    readonly Warmup warmup = new();
    readonly FrameStats stats = new();
    TileBakery bakery;
    const double WarmupBudgetMs = 2;
    const int MaxWarmCharacters = 300;

    /// <summary>Called after each frame is drawn with the number of frames run (benchmarks time with it).</summary>
    public Action<int> frameDrawn;

    readonly Task<FontLibrary> fontsLoading;
    // The sound device opens on a worker thread while the window opens; the first runtime's sound waits for it.
    Task<Exception> audioDevice = AudioBackend.StartDevice();

    /// <summary>Fonts start loading at once, on a worker thread, while MonoGame opens the window.</summary>
    public HostGame(GameSession session, Action<Runtime> boot)
        : this(session, boot, FontLibrary.LoadInBackground(Path.Combine(AssetPaths.Assets, "fonts"), session.runtime.log)) { }

    HostGame(GameSession session, Action<Runtime> boot, Task<FontLibrary> fontsLoading)
    {
        this.session = session;
        this.boot = boot;
        this.fontsLoading = fontsLoading;
        var o = session.options;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = o.WindowWidth,
            PreferredBackBufferHeight = o.WindowHeight,
            IsFullScreen = o.Fullscreen,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = o.VSync,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        // With vsync on MonoGame paces the steps; with it off the pacer does, and every loop draws.
        IsFixedTimeStep = o.VSync;
        if (o.FrameTimes != null) frameTimes = new FrameTimeLog(o.FrameTimes);
        TargetElapsedTime = TimeSpan.FromSeconds(Engine.GameTime.FixedStep);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Shellbrook";
        // Unfocused windows sleep between frames; scripted and counted runs must not.
        if (o.Script != null || o.Frames != null || !o.VSync) InactiveSleepTime = TimeSpan.Zero;
        Activated += (_, _) => TellFocus(true);
        Deactivated += (_, _) => TellFocus(false);
        Exiting += (_, _) => { window?.Remember(Desktop); session.Quit(); };
        Window.TextInput += (_, e) => session.Input.OnTextInput(e.Character);
        AddPadMappings(o.DataDir, session.runtime.log);
    }

    // Before the first event pump, so pads already plugged in are opened with the new mappings.
    static void AddPadMappings(string dataDir, Engine.Log log)
    {
        try { PadMappings.Load(dataDir, Environment.GetEnvironmentVariable(PadMappings.Variable), Sdl.AddPadMapping, log); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { log.Warning($"gamepads: SDL takes no extra mappings here ({e.Message})"); }
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        WindowIcon.Set(Window.Handle, log);
        CrashReporter.graphics = GlInfo.Describe();
        string atlasFolder = Path.Combine(AssetPaths.Assets, "atlas");
        // Decoded behind the game's building; the title's first frame only uploads them.
        textures = new TextureLibrary(GraphicsDevice, atlasFolder, log, TextureLibrary.DecodeAhead(atlasFolder));
        fonts = fontsLoading.GetAwaiter().GetResult();
        fonts.UseDevice(GraphicsDevice);
        ui = new UiRenderer(GraphicsDevice, textures, fonts, stats, log);
        bakery = new TileBakery(GraphicsDevice, textures, log);
        clipboard = new SdlClipboard(log);
        session.Input.clicks = clicks = new MouseButtonEvents();
        Attach(runtime);
        session.restarted = Attach;
    }

    SdlClipboard clipboard;
    MouseButtonEvents clicks;
    bool attached;

    // What belongs to one runtime: its sound, its world view, its platform services, then its game.
    void Attach(Runtime current)
    {
        current.MakeCurrent();
        audio?.Dispose();
        audio = new AudioBackend(current, headless: false, audioDevice);
        audioDevice = null;
        audio.LoadClips(Path.Combine(AssetPaths.Assets, "audio"));
        world = new WorldRenderer(GraphicsDevice, textures, current, bakery, stats);
        PlatformServices.clipboard = clipboard;
        UiSystem.For(current).clipboard = clipboard;
        UiSystem.For(current).fontMetrics = fonts;
        PlatformServices.imageDecoder = new TextureImageDecoder(GraphicsDevice);
        PlatformServices.notifier = new FreedesktopNotifier();
        boot(current);
        attached = true;
        // The window is the program's, not the runtime's: it is sized from the saved settings once.
        if (window == null)
        {
            window = new WindowMemory(graphics, Window, session.options, log);
            window.Restore(Desktop);
        }
        log.Debug("game started");
    }

    // The first use of a glyph, an atlas or a sound costs a rasterisation or a decode. The first frame (the title) pays
    // only for its own; the rest is prepared a little each frame after it, in the language the game chose,
    // with the digits every count and price needs.
    void QueueWarmup()
    {
        foreach (var atlas in textures.AtlasFiles()) warmup.Add(() => textures.Atlas(atlas));
        foreach (var decode in audio.DecodeAhead()) warmup.Add(decode);
        float scale = ScreenSize.Y / Canvas.ReferenceResolution.Y;
        var seen = new HashSet<(string, float)>();
        var texts = runtime.FindObjectsOfType<Text>();
        // A text still empty (an item's name, its description) is filled when its window opens: it gets the
        // characters the interface's texts use, up to a few hundred, so that opening does not rasterise them.
        var used = new SortedSet<char>();
        foreach (var t in texts)
            if (t.text != null) foreach (char c in t.text) if (!char.IsWhiteSpace(c) && used.Count < MaxWarmCharacters) used.Add(c);
        string common = string.Concat(used);
        var seenEmpty = new HashSet<(string, float)>();
        foreach (var t in texts)
        {
            var (role, pixels, text) = (t.fontRole, t.fontSize * scale, t.text);
            if (seen.Add((role, MathF.Round(pixels)))) warmup.Add(() => fonts.Warm(role, pixels, "0123456789x:"));
            if (!string.IsNullOrEmpty(text)) warmup.Add(() => fonts.Warm(role, pixels, text));
            else if (seenEmpty.Add((role, MathF.Round(pixels)))) warmup.Add(() => fonts.Warm(role, pixels, common));
        }
        // Last: start-up's decoded images and read files are garbage by now; one compacting collection hands their
        // memory back before play, instead of the heap keeping it committed.
        warmup.Add(() =>
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            log.Debug($"warm-up done at step {session.FramesRun}; the heap compacted in {System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds:F1} ms");
        });
    }

    System.Numerics.Vector2 ScreenSize => new(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    protected override void Update(Microsoft.Xna.Framework.GameTime gameTime)
    {
        // A counted run ends only once its last frame has been drawn (and screenshot).
        if (session.QuitAsked || (session.FrameLimitReached && lastFrameDrawn)) { Exit(); return; }
        // One step, then the title's first frame: the steps MonoGame asks for in between would only delay it.
        if (!firstFrameDrawn && session.FramesRun > 0) return;
        // Catch-up steps wait while a screenshot is due, so the picture shows the frame the script named.
        int steps = IsFixedTimeStep ? 1 : pacer.StepsDue(gameTime.ElapsedGameTime.TotalSeconds);
        for (int i = 0; i < steps; i++)
        {
            if (session.FrameLimitReached || session.pendingScreenshots.Count > 0) return;
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            StepOnce();
            stats.Stepped(System.Diagnostics.Stopwatch.GetTimestamp() - start);
        }
    }

    // MonoGame raises the first activation before the game is booted (and a restart makes a new one):
    // a game that has not heard the window's focus yet hears it before its first frame.
    Runtime focusHeardBy;

    void TellFocus(bool focused)
    {
        if (!attached) return;
        focusHeardBy = runtime;
        runtime.ApplicationFocus(focused);
    }

    void StepOnce()
    {
        if (focusHeardBy != runtime && IsActive) TellFocus(true);
        WatchMinimise();
        session.Step(IsActive, ScreenSize);
        if (runtime.input.GetKeyDown(Key.F11)) { graphics.ToggleFullScreen(); window?.Remember(Desktop); }
        window?.Watch();
        if (session.WindowRequested is var (w, h)) Resize(w, h);
        audio.Update();
    }

    // As a player dragging the window's corner would: SDL resizes, MonoGame follows with the back buffer.
    void Resize(int width, int height)
    {
        try { Sdl.SetWindowSize(Window.Handle, width, height); }
        catch (Exception e) { log.Warning($"cannot resize the window to {width}x{height}: {e.Message}"); }
    }

    // SDL reports minimising only as a window flag; poll it so pause and resume reach the game.
    void WatchMinimise()
    {
        if (windowStateUnknown) return;
        bool now;
        try { now = (Sdl.GetWindowFlags(Window.Handle) & Sdl.WindowMinimized) != 0; }
        catch (Exception e)
        {
            windowStateUnknown = true;
            log.Warning($"cannot read the window's state, so minimising will not pause the game: {e.Message}");
            return;
        }
        if (now == minimised) return;
        minimised = now;
        runtime.ApplicationPause(now);
    }

    protected override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
    {
        stats.drawStart = System.Diagnostics.Stopwatch.GetTimestamp();
        var size = ScreenSize;
        int w = Math.Max(1, (int)size.X), h = Math.Max(1, (int)size.Y);
        // Before the frame: switching targets afterwards would lose what the window shows.
        if (Desktop is { photoAsked: true } desktop) TakePhoto(desktop, w, h);
        // Frames that may become screenshots are drawn into a target that can be read back; the rest go
        // straight to the window, which saves a full-screen copy per frame.
        bool keep = session.pendingScreenshots.Count > 0 || session.options.Screenshot != null;
        if (keep && (frame == null || frame.Width != w || frame.Height != h))
        {
            frame?.Dispose();
            frame = new RenderTarget2D(GraphicsDevice, w, h, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
        var target = keep ? frame : null;
        var uiList = UiSystem.For(runtime).PrepareRender();
        stats.Reset();
        bakery.NextFrame();
        ui.Prepare(uiList, session.FramesRun, w, h);
        // Anything a renderer's callback destroys or loads waits for the next frame's safe point.
        runtime.BeginRender();
        try
        {
            world.Render(batch, target, w, h);
            ui.Render(target, w, h, uiList);
        }
        finally { runtime.EndRender(); }

        if (keep)
        {
            GraphicsDevice.SetRenderTarget(null);
            batch.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp);
            batch.Draw(frame, Microsoft.Xna.Framework.Vector2.Zero, XnaColor.White);
            batch.End();
        }

        foreach (var file in session.pendingScreenshots) Screenshot.Save(frame, file, log);
        session.pendingScreenshots.Clear();
        if (session.FramesRun > 0) frameDrawn?.Invoke(session.FramesRun);
        frameTimes?.Mark(stats, w * h);
        stats.Drawn();
        if (!firstFrameDrawn)
        {
            firstFrameDrawn = true;
            bakery.mayBake = true;
            var since = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
            log.Debug($"first frame drawn {since.TotalMilliseconds:F0} ms after the process started");
            QueueWarmup();
        }
        else warmup.Run(WarmupBudgetMs);
        if (session.FrameLimitReached && !lastFrameDrawn)
        {
            if (session.options.Screenshot != null) Screenshot.Save(frame, session.options.Screenshot, log);
            lastFrameDrawn = true;
            if (frameTimes != null) MemoryReport.Log(log, textures, bakery, ui.panels, fonts, audio);
        }
        base.Draw(gameTime);
    }

    // The world alone, drawn again into a target of its own, so the photo holds no window or button.
    void TakePhoto(Game.DesktopPrefs desktop, int w, int h)
    {
        desktop.photoAsked = false;
        if (photo == null || photo.Width != w || photo.Height != h)
        {
            photo?.Dispose();
            photo = new RenderTarget2D(GraphicsDevice, w, h, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
        runtime.BeginRender();
        try { world.Render(batch, photo, w, h); }
        finally { runtime.EndRender(); }
        GraphicsDevice.SetRenderTarget(null);
        var context = runtime.Context<Game.GameContext>();
        string file = Game.PhotoKey.PathFor(context.folders?.screenshots ?? Path.Combine(context.dataPath, GameFolders.ScreenshotsFolder), DateTime.Now);
        desktop.PhotoTaken(Screenshot.Save(photo, file, log) ? file : null);
    }

    protected override void EndRun()
    {
        // A quit asked for by a signal or the window's close button still takes the last screenshot.
        if (session.options.Screenshot != null && !lastFrameDrawn && frame != null) Screenshot.Save(frame, session.options.Screenshot, log);
        frameTimes?.Save(log);
        frameTimes?.Report(log);
        base.EndRun();
    }

    protected override void UnloadContent()
    {
        clicks?.Dispose();
        audio?.Dispose();
        frame?.Dispose();
        photo?.Dispose();
        fonts?.Dispose();
        bakery?.Dispose();
        textures?.Dispose();
        batch?.Dispose();
    }
}
