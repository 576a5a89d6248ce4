/*
 * Checks that a file name from the settings is cut down to its last part and placed directly in
 * the data directory, both by AnalyticsService.FilePath and by DataFiles.Named. Names that leave
 * no usable part, such as ".." or "/", must give null.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class SettingsFileNamesTests
{
    // Finding: absolute and ../ names for analytics.file, notifications.file and publisher.usedCodesFile were written to.
    [Theory]
    [InlineData("analytics.jsonl", "analytics.jsonl")]
    [InlineData("/etc/outside.jsonl", "outside.jsonl")]
    [InlineData("../../outside.jsonl", "outside.jsonl")]
    [InlineData("sub/dir/name.jsonl", "name.jsonl")]
    [InlineData("..\\\\outside.jsonl", "outside.jsonl")]
    [InlineData("..", null)]
    [InlineData("/", null)]
    [InlineData("", null)]
    public void A_name_from_settings_is_a_plain_file_in_the_data_directory(string name, string expected)
    {
        var log = new Log { toConsole = false };
        string dir = Path.Combine(Path.GetTempPath(), "shellbrook-names");
        var service = new AnalyticsService(new AnalyticsSettings { file = name }, dir, log);
        Assert.Equal(expected == null ? null : Path.Combine(dir, expected), service.FilePath);
        Assert.Equal(expected == null ? null : Path.Combine(dir, expected), DataFiles.Named(dir, name, "publisher.usedCodesFile", log));
        // A shortened name must also be logged, as when "sub/dir/name.jsonl" becomes "name.jsonl".
        // Unchanged names and those that give null are not checked for the message.
        if (expected != null && expected != name) Assert.True(log.Contains("not a plain file name"));
    }
}
