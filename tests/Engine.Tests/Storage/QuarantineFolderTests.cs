/*
 * Tests that AtomicFile.Quarantine moves a damaged file aside, keeps identical damage once and
 * caps the number of entries, using a temporary folder that Dispose deletes.
 */
using Shellbrook.Engine;

namespace Shellbrook.Engine.Tests.Storage;

public class QuarantineFolderTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("shellbrook-quarantine").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_same_damage_is_kept_once_and_the_folder_keeps_only_the_newest_entries()
    {
        var now = new DateTime(2027, 1, 3, 12, 0, 0);
        string file = Path.Combine(dir, "ledger.json");
        File.WriteAllText(file, "{torn");
        string first = AtomicFile.Quarantine(file, now);
        File.WriteAllText(file, "{torn");
        // Same content a minute later returns the first entry's path, so no second copy is made.
        Assert.Equal(first, AtomicFile.Quarantine(file, now.AddMinutes(1)));
        Assert.False(File.Exists(file)); // kept already, so out of the way

        // Every text differs and each is a minute newer, so the oldest entries go first: "{torn"
        // is dropped, and the last one written, numbered MaxEntries + 9, stays.
        for (int i = 0; i < QuarantineFolderOf.MaxEntries + 10; i++)
        {
            File.WriteAllText(file, "{torn " + i);
            Assert.NotNull(AtomicFile.Quarantine(file, now.AddMinutes(2 + i)));
        }
        var kept = Directory.GetFiles(Path.Combine(dir, AtomicFile.QuarantineFolder)).Select(File.ReadAllText).ToList();
        Assert.Equal(QuarantineFolderOf.MaxEntries, kept.Count);
        Assert.Contains("{torn " + (QuarantineFolderOf.MaxEntries + 9), kept);
        Assert.DoesNotContain("{torn", kept);
    }
}
