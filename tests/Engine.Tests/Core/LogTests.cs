/*
 * Exercises the log's file output in a temporary folder: appending over two runs, carrying on when
 * no file can be opened, and moving an oversized file aside. Console output is off throughout.
 */
using Shellbrook.Engine.Tests.Storage;

namespace Shellbrook.Engine.Tests.Core;

public class LogTests
{
    [Fact]
    public void Lines_go_to_the_file_appended_across_runs()
    {
        using var dir = new TempFolder();
        string path = dir[Log.FileName];
        for (int run = 1; run <= 2; run++)
        {
            // A new Log on each pass plays a new program run. The second must append, or only one
            // line would be left.
            var log = new Log { toConsole = false };
            log.SetFile(path);
            log.Warning($"run {run}");
            log.Close();
        }
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("warning: run 1", lines[0]);
        Assert.EndsWith("warning: run 2", lines[1]);
    }

    [Fact]
    public void A_file_that_cannot_be_opened_leaves_the_log_working()
    {
        using var dir = new TempFolder();
        var log = new Log { toConsole = false };
        // A folder can't be opened as a file, so FilePath stays null and SetFile doesn't throw.
        log.SetFile(dir.path);
        Assert.Null(log.FilePath);
        log.SetFile("");
        log.Error("still here");
        Assert.True(log.Contains("still here"));
    }

    [Fact]
    public void A_big_old_log_is_moved_aside_at_start()
    {
        using var dir = new TempFolder();
        string path = dir[Log.FileName];
        // One byte past the limit, as each 'x' takes one byte in the UTF-8 that WriteAllText uses
        // by default.
        File.WriteAllText(path, new string('x', (int)Log.RotateAtBytes + 1));
        var log = new Log { toConsole = false };
        log.SetFile(path);
        log.Debug("fresh");
        log.Close();
        Assert.True(File.Exists(path + ".1"));
        Assert.EndsWith("fresh", File.ReadAllText(path).Trim());
    }
}
