/*
 * Turns the argument list into either a filled-in set of options or an early answer: help, version
 * or an error text. Parse walks the list once, left to right, and a switch picks the handling for
 * each option. Local functions fetch an option's value and move the shared index past it, so the
 * loop next sees a fresh option. Bad input is raised as ArgumentException inside the loop and
 * comes back as an Error result. Combinations that clash are checked after the loop, when the
 * order of the options no longer matters.
 */
using System.Globalization;
using Shellbrook.Engine;

namespace Shellbrook.Desktop;

/// <summary>Parses the program's arguments into <see cref="HostOptions"/>, or a one-line reason.</summary>
public static class CommandLine
{
    public enum Outcome { Run, Help, Version, Error }

    /// <summary>
    /// Options is set with Run and null otherwise; error is set with Error and null otherwise. Test
    /// outcome before touching either.
    /// </summary>
    public readonly record struct Result(Outcome outcome, HostOptions options, string error);

    /// <summary>
    /// This text is kept by hand beside the switch in Parse, so adding or renaming an option means
    /// changing both.
    /// </summary>
    public const string Usage =
        "usage: shellbrook [--data-dir DIR] [--content-root DIR] [--seed N] [--chinese] [--skip-tutorial]\n" +
        "                  [--headless] [--frames N] [--screenshot FILE] [--script FILE]\n" +
        "                  [--window WxH] [--fullscreen] [--help] [--version]\n" +
        "                  [--no-vsync] [--frame-times FILE]\n" +
        "\n" +
        "  --data-dir DIR     keep saves and preferences in DIR\n" +
        "                     (default: $XDG_DATA_HOME/shellbrook, else ~/.local/share/shellbrook;\n" +
        "                     settings then go to $XDG_CONFIG_HOME/shellbrook, the log and crash reports\n" +
        "                     to $XDG_STATE_HOME/shellbrook, photos to the pictures folder's Shellbrook)\n" +
        "  --content-root DIR the folder holding the game's assets/ and content/\n" +
        "                     (default: the program's own folder)\n" +
        "  --seed N           seed the random source, for reproducible runs\n" +
        "  --chinese          show the interface in Simplified Chinese\n" +
        "  --skip-tutorial    start a new game as if the tutorial had just been finished\n" +
        "  --headless         run the game loop with no window and no audio device\n" +
        "  --frames N         run N frames, then quit as a player would\n" +
        "  --screenshot FILE  write the last frame drawn as a PNG before quitting\n" +
        "  --script FILE      play input events from FILE, one per line:\n" +
        "                       FRAME key down|up NAME, FRAME tap X Y, FRAME pointer down|up X Y,\n" +
        "                       FRAME interact, FRAME bag, FRAME type TEXT,\n" +
        "                       FRAME pad down|up BUTTON, FRAME pad stick X Y,\n" +
        "                       FRAME screenshot FILE\n" +
        "  --window WxH       window size in pixels (default 1280x720)\n" +
        "  --fullscreen       start in fullscreen (F11 toggles)\n" +
        "  --no-vsync         draw as fast as possible (the game still steps at 60 Hz)\n" +
        "  --frame-times FILE write each drawn frame's time in milliseconds, draws and pixels written to FILE,\n" +
        "                     one frame a line; the log gets their means and the memory by component\n" +
        "  --help             show this text\n" +
        "  --version          show the version\n" +
        "\n" +
        "developer tools (for the content authors):\n" +
        "  --export-localisation  write the localisation tables of the content into the data directory, then stop\n" +
        "  --import-localisation  write the translations of those tables into the content, then stop\n" +
        "  --set-item-ids         give the items' names and descriptions their ids in the content\n" +
        "  --set-dialogue-ids     give the villagers' names and dialogue lines their ids in the content\n" +
        "  --wipe-interactable-ids  clear the ids of the interactables' names and descriptions in the content\n" +
        "  --set-ui-ids           give ids to new interface texts in content/ui, then write them as UILocalisation.json\n" +
        "  --get-cn               print every Chinese text of the exported tables run together\n" +
        "  --search-en TEXT       print the table and id of every exported record whose English is TEXT\n" +
        "  --search-cn TEXT       the same for the Simplified Chinese\n" +
        "  --crash-test main|worker  stop the game with a fault on that thread, to try the crash report";

    /// <summary>
    /// The first deciding argument wins: "--help --bogus" gives Help because the rest is not read,
    /// while "--bogus --help" gives Error. Names are matched whole and case-sensitively, so
    /// "--seed=5" falls to the unknown-option case; the value must be its own argument.
    /// </summary>
    public static Result Parse(IReadOnlyList<string> args)
    {
        // Each option replaces o with a changed copy, so a repeated option takes its last value:
        // "--seed 1 --seed 2" leaves 2.
        var o = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Moves the loop's own i, so call it once per value. A following argument that starts
            // with two dashes counts as a missing value, which stops "--data-dir --headless" from
            // taking the option as a folder. A single dash passes, so "--seed -5" works. An empty
            // argument passes too, and callers that can't use one check for it.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw new ArgumentException($"{SafeFile.Quote(a, 80)} needs a value");
                return args[++i];
            }
            string Folder()
            {
                string v = Value();
                if (string.IsNullOrWhiteSpace(v)) throw new ArgumentException($"{SafeFile.Quote(a, 80)} needs a folder name, not an empty one");
                // Path.GetFullPath, which AssetPaths.Use calls, throws on a NUL; refusing it here
                // gives a message that names the option.
                if (v.IndexOf('\0') >= 0) throw new ArgumentException($"{SafeFile.Quote(a, 80)} can't contain a NUL character");
                return v;
            }
            int Count(bool allowZero)
            {
                string v = Value();
                // TryParse also fails on a number too large for an int, so overflow gets the same
                // message as text. With allowZero false the lower bound is 1, so "--frames 0" is
                // refused.
                if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < (allowZero ? 0 : 1))
                    throw new ArgumentException($"{SafeFile.Quote(a, 80)} expects {(allowZero ? "a whole number" : "a positive whole number")}, not '{SafeFile.Quote(v, 80)}'");
                return n;
            }
            try
            {
                switch (a)
                {
                    case "--help": case "-h": return new(Outcome.Help, null, null);
                    case "--version": return new(Outcome.Version, null, null);
                    case "--data-dir": o = o with { DataDir = Folder() }; break;
                    case "--content-root": o = o with { ContentRoot = Folder() }; break;
                    case "--seed":
                        {
                            string v = Value();
                            if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed)) throw new ArgumentException($"--seed expects a whole number, not '{SafeFile.Quote(v, 80)}'");
                            // Negative seeds are accepted. Without the option Seed stays null,
                            // which HostBoot.ToGame turns into 0.
                            o = o with { Seed = seed };
                            break;
                        }
                    case "--chinese": o = o with { Chinese = true }; break;
                    case "--skip-tutorial": o = o with { SkipTutorial = true }; break;
                    case "--export-localisation": o = o with { Localisation = "export" }; break;
                    case "--import-localisation": o = o with { Localisation = "import" }; break;
                    case "--set-item-ids": case "--set-dialogue-ids": case "--wipe-interactable-ids": case "--set-ui-ids": case "--get-cn":
                        // The tool is named by the option without its two dashes: "--get-cn"
                        // becomes "get-cn". Export and import above use shorter words instead, so
                        // code reading Localisation must match both forms.
                        o = o with { Localisation = a[2..] };
                        break;
                    case "--search-en": case "--search-cn":
                        {
                            string v = Value();
                            if (v.Length == 0) throw new ArgumentException($"{SafeFile.Quote(a, 80)} needs a text to look for");
                            o = o with { Localisation = a[2..], LocalisationText = v };
                            break;
                        }
                    case "--headless": o = o with { Headless = true }; break;
                    case "--frames": o = o with { Frames = Count(allowZero: false) }; break;
                    case "--screenshot": o = o with { Screenshot = Value() }; break;
                    case "--script": o = o with { Script = Value() }; break;
                    case "--window":
                        {
                            var (w, h) = ParseSize(Value());
                            o = o with { WindowWidth = w, WindowHeight = h, WindowGiven = true };
                            break;
                        }
                    // WindowGiven is set here as well as by --window, so it can be true while no
                    // size was given.
                    case "--fullscreen": o = o with { Fullscreen = true, WindowGiven = true }; break;
                    case "--no-vsync": o = o with { VSync = false }; break;
                    case "--frame-times": o = o with { FrameTimes = Value() }; break;
                    case "--crash-test":
                        {
                            string v = Value();
                            if (v is not ("main" or "worker")) throw new ArgumentException($"--crash-test expects main or worker, not '{SafeFile.Quote(v, 80)}'");
                            o = o with { CrashTest = v };
                            break;
                        }
                    default: throw new ArgumentException($"unknown option '{SafeFile.Quote(a, 80)}' (try --help)");
                }
            }
            catch (ArgumentException e) { return new(Outcome.Error, null, e.Message); }
        }
        // These checks wait for the end of the list so that "--screenshot a.png --headless" and
        // the reverse order are both refused. With several clashes the first check here gives the
        // message.
        if (o.Headless && o.Screenshot != null) return new(Outcome.Error, null, "--screenshot needs a window; it cannot be used with --headless");
        if (o.Headless && o.FrameTimes != null) return new(Outcome.Error, null, "--frame-times needs a window; it cannot be used with --headless");
        if (o.Headless && o.Fullscreen) return new(Outcome.Error, null, "--fullscreen needs a window; it cannot be used with --headless");
        return new(Outcome.Run, o, null);
    }

    /// <summary>
    /// Returns width then height. Splitting on either case of x must give exactly two parts, so
    /// "1280x720x2" fails. NumberStyles.None admits digits alone, which rules out signs and spaces.
    /// Both limits are inclusive: "320x180" passes, while "640x100" fails on its height and ends in
    /// the throw.
    /// </summary>
    static (int, int) ParseSize(string v)
    {
        var parts = v.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= 320 && h >= 180 && w <= 16384 && h <= 16384)
            return (w, h);
        throw new ArgumentException($"--window expects WIDTHxHEIGHT of at least 320x180, not '{SafeFile.Quote(v, 80)}'");
    }
}
