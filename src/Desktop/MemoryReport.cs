using System.Globalization;
using Shellbrook.Engine;

namespace Shellbrook.Desktop;

/// <summary>
/// The resident set split by what holds it, for measuring runs: mapped files (libraries, Mesa, the game's
/// assemblies) against anonymous memory, and within the latter the GC heap, the textures (atlases, baked tiles,
/// glyph pages, the interface's baked copy; Mesa's software renderer keeps them in ordinary memory), the font files and the decoded sounds.
/// </summary>
static class MemoryReport
{
    public static void Log(Log log, TextureLibrary textures, TileBakery bakery, PanelBakery panels, FontLibrary fonts, AudioBackend audio)
    {
        var status = Status();
        var gc = GC.GetGCMemoryInfo();
        var (pages, files) = fonts?.Bytes ?? (0, 0);
        static string M(double bytes) => (bytes / (1024 * 1024)).ToString("0.0", CultureInfo.InvariantCulture);
        log.Debug($"memory (MiB): resident {M(status.GetValueOrDefault("VmRSS"))} (peak {M(status.GetValueOrDefault("VmHWM"))}): " +
            $"mapped files {M(status.GetValueOrDefault("RssFile"))}, anonymous {M(status.GetValueOrDefault("RssAnon"))}; " +
            $"GC heap {M(gc.HeapSizeBytes)} ({M(gc.TotalCommittedBytes)} committed); " +
            $"textures: atlases {M(textures?.Bytes ?? 0)}, baked tiles {M(bakery?.Bytes ?? 0)}, baked interface {M(panels?.Bytes ?? 0)}, glyph pages {M(pages)}; " +
            $"font files {M(files)}; decoded sounds {M(audio?.DecodedBytes ?? 0)}");
    }

    // /proc/self/status figures in bytes; empty where there is none (not Linux).
    static Dictionary<string, long> Status()
    {
        var values = new Dictionary<string, long>();
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                var parts = line.Split(':', 2);
                if (parts.Length == 2 && parts[1].Trim().EndsWith(" kB", StringComparison.Ordinal)
                    && long.TryParse(parts[1].Trim()[..^3], out long kb)) values[parts[0]] = kb * 1024;
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return values;
    }
}
