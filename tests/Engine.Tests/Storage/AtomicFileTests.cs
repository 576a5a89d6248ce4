/*
 * Writes files through `AtomicFile` in a temporary folder and checks the copies left beside them.
 * A second write turns the first text into the .bak copy, and recovery falls back to that copy
 * when the caller's test refuses the main file.
 */
using Shellbrook.Engine;

namespace Shellbrook.Engine.Tests.Storage;

public class AtomicFileTests
{
    [Fact]
    public void Each_write_keeps_the_one_before_as_bak_and_leaves_no_temp_file()
    {
        using var tmp = new TempFolder();
        string save = tmp["game.save"];
        AtomicFile.WriteAllText(save, "first 中文");
        AtomicFile.WriteAllText(save, "second");

        Assert.Equal("second", File.ReadAllText(save));
        Assert.Equal("first 中文", File.ReadAllText(save + ".bak"));
        Assert.False(File.Exists(save + ".tmp"));
        // Two writes on one day share a single dated backup.
        Assert.Single(AtomicFile.DatedBackupsOf(save));
    }

    [Fact]
    public void Recovery_reads_the_copy_that_the_caller_accepts()
    {
        using var tmp = new TempFolder();
        string save = tmp["game.save"];
        // With no daily backups, the .bak file is the only other copy recovery can find, and no
        // backups folder appears.
        AtomicFile.WriteAllText(save, "good", keepDailyBackups: 0);
        AtomicFile.WriteAllText(save, "bad", keepDailyBackups: 0);

        var text = AtomicFile.ReadWithRecovery(save, t => t == "good", out var report);
        Assert.Equal("good", text);
        Assert.Equal(LoadReport.Source.Previous, report.source);
        // The refused file is kept in quarantine with its text intact.
        Assert.Equal("bad", File.ReadAllText(Assert.Single(report.quarantined).keptAs));
        Assert.False(Directory.Exists(tmp["backups"]));
    }
}
