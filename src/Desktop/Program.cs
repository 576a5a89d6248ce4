using System.Runtime.InteropServices;
using Shellbrook.Engine;
using Shellbrook.Game;

namespace Shellbrook.Desktop;

/// <summary>The shellbrook program: parse the command line, start the game in a window or headless, quit cleanly.</summary>
public static class Program
{
    public const int ExitOk = 0, ExitFailed = 1, ExitBadArguments = 2;

    public static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        switch (parsed.outcome)
        {
            case CommandLine.Outcome.Help: Console.WriteLine(CommandLine.Usage); return ExitOk;
            case CommandLine.Outcome.Version: Console.WriteLine($"shellbrook {Version}"); return ExitOk;
            case CommandLine.Outcome.Error: Console.Error.WriteLine($"shellbrook: {parsed.error}"); return ExitBadArguments;
        }
        var options = parsed.options;
        ScriptPlayer script = null;
        if (options.Script != null)
        {
            try { script = ScriptPlayer.Load(options.Script); }
            catch (ScriptException e) { Console.Error.WriteLine($"shellbrook: script {options.Script}: {e.Message}"); return ExitBadArguments; }
        }
        // --data-dir keeps everything together, as tests and scripts expect; else each kind goes to its own folder.
        var folders = options.DataDir != null ? GameFolders.InOne(options.DataDir) : GameFolders.ForUser();
        if (folders == null) { Console.Error.WriteLine($"shellbrook: {DataDirectory.NoDefaultReason}"); return ExitBadArguments; }
        string dataDir = folders.data;
        if (DataDirectory.Unusable(dataDir) is string why) { Console.Error.WriteLine($"shellbrook: the data directory {dataDir} can't be used: {why}"); return ExitBadArguments; }
        // A folder that can't be written is played from all the same: the game says so on screen and keeps trying.
        if (!DataDirectory.Writable(dataDir)) Console.Error.WriteLine($"shellbrook: warning: the data directory {dataDir} can't be written; progress is saved once it can be");
        if (options.ContentRoot != null) AssetPaths.Use(options.ContentRoot);
        // Before a window or a sound device is opened; the boot reads them in full before any save.
        try { RequiredContent.CheckPresent(new ContentLoader(AssetPaths.Root)); }
        catch (RequiredContentException e) { Console.Error.WriteLine($"shellbrook: {e.Message}"); return ExitFailed; }
        if (options.Localisation != null) return Localise(options.Localisation, options.LocalisationText, dataDir);
        return Run(options with { DataDir = dataDir, Folders = folders }, script, HostBoot.For(options));
    }

    // The content authors' tools: no window, no game.
    static int Localise(string tool, string text, string dataDir)
    {
        var log = new Log();
        // The searches' results go to the terminal plainly; the log keeps them as warnings.
        if (tool is "get-cn" or "search-en" or "search-cn") log.consoleLevel = Log.Level.Error;
        string content = Path.Combine(AssetPaths.Root, ContentLoader.ContentFolder);
        try
        {
            switch (tool)
            {
                case "export": LocalisationTables.Export(content, dataDir, log); return ExitOk;
                case "import": return LocalisationTables.Import(content, dataDir, log) ? ExitOk : ExitFailed;
                case "set-item-ids": return LocalisationTools.SetItemID(content, log) >= 0 ? ExitOk : ExitFailed;
                case "set-dialogue-ids": return LocalisationTools.SetDialogueID(content, log) >= 0 ? ExitOk : ExitFailed;
                case "wipe-interactable-ids": return LocalisationTools.WipeInteractableObjectID(content, log) >= 0 ? ExitOk : ExitFailed;
                case "set-ui-ids": return LocalisationTools.SetUIID(AssetPaths.Root, dataDir, log) >= 0 ? ExitOk : ExitFailed;
                case "get-cn": Console.WriteLine(LocalisationTools.getCN(dataDir, log)); return ExitOk;
                case "search-en": Print(LocalisationTools.searchEN(dataDir, text, log)); return ExitOk;
                default: Print(LocalisationTools.searchCN(dataDir, text, log)); return ExitOk;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"shellbrook: the localisation {tool} stopped: {e.Message}");
            return ExitFailed;
        }
    }

    static void Print(List<string> lines) => lines.ForEach(Console.WriteLine);

    public static string Version => typeof(Program).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    /// <summary>Runs the game until it quits; benchmarks call this with their own options.</summary>
    public static int Run(HostOptions options, ScriptPlayer script, Action<Runtime> boot, Action<int> frameDrawn = null)
    {
        var folders = options.Folders ?? GameFolders.InOne(options.DataDir);
        options = options with { Folders = folders };
        var log = new Log();
        // Before the log opens: an earlier version's log is among what moves.
        var moved = Game.FolderMove.Run(folders);
        try { Directory.CreateDirectory(folders.data); log.SetFile(Path.Combine(folders.state, Log.FileName)); }
        catch (Exception e) { log.Warning($"cannot use the data directory {folders.data}: {e.Message}"); }
        foreach (var line in moved) log.Debug($"from an earlier version's folder: {line}");
        var runtime = new Runtime(options.Seed ?? Environment.TickCount, log);
        PlatformServices.browser = new SystemBrowser(log);
        var session = new GameSession(runtime, options, script);
        var crashes = new CrashReporter(log, folders);
        crashes.Watch(session);

        // Ctrl+C, SIGTERM and a closed terminal all take the player's quit path on the main thread;
        // asking a second time while that is under way stops the process at once.
        Console.CancelKeyPress += (_, e) => { if (!session.QuitAsked) { e.Cancel = true; session.RequestQuit(); } };
        void OnSignal(PosixSignalContext c) { if (!session.QuitAsked) { c.Cancel = true; session.RequestQuit(); } }
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var hangup = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal);
        try
        {
            if (options.Headless) HeadlessHost.Run(session, boot);
            else
            {
                using var game = new HostGame(session, boot) { frameDrawn = frameDrawn };
                game.Run();
            }
            session.Quit();
            // A worker's crash asked for this quit: its report is written before the process ends.
            crashes.AwaitReport();
            return crashes.Crashed ? ExitFailed : ExitOk;
        }
        catch (RequiredContentException e)
        {
            // Nothing was loaded, so nothing is saved: the install is broken, not the game.
            log.toConsole = false;
            log.Error($"the game can't start: {e.Message}");
            Console.Error.WriteLine($"shellbrook: {e.Message}");
            return ExitFailed;
        }
        catch (Exception e)
        {
            // The whole trace goes to the log file; the terminal gets one line.
            log.toConsole = false;
            log.Error($"the game stopped: {e}");
            string hint = e is Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException ? " (no display or graphics driver for the window; --headless runs without one)" : "";
            Console.Error.WriteLine($"shellbrook: {e.GetType().Name}: {e.Message}{hint}");
            // What the player has done is still saved, as on a normal quit, unless saving is what broke.
            string unsound = crashes.UnsoundSave(e);
            string saved = unsound != null ? $"not saved: {unsound}" : "saved on the quit path";
            if (unsound == null)
                try { session.Quit(); }
                catch (Exception again) { log.Error($"the quit path failed too: {again}"); saved = "not saved: the quit path failed too"; }
            crashes.Report(e, saved);
            return ExitFailed;
        }
        finally { crashes.Unwatch(); log.Close(); }
    }
}
