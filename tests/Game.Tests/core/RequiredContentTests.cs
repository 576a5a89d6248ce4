/*
 * Runs a game to the end so that its data directory holds files, damages or removes one piece of
 * required content, and boots again over the same data. The second boot has to throw, and the
 * snapshots taken on either side of it have to match byte for byte.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>A broken install stops with one line before any save is opened.</summary>
public class RequiredContentTests
{
    [Theory]
    [InlineData("items.json", "missing", "item catalogue")]
    [InlineData("items.json", "{\"item\": [", "item catalogue")]
    [InlineData("items.json", "{\"item\": []}", "item catalogue")]
    [InlineData("settings.json", "missing", "settings")]
    [InlineData("areas/BrookHamlet.json", "missing", "BrookHamlet is missing")]
    [InlineData("areas/ShopInterior.json", "{\"name\": ", "area file")]
    [InlineData("", "missing", "content folder")]
    public void Missing_or_unreadable_content_stops_the_boot_and_leaves_every_save_as_it_was(string file, string damage, string named)
    {
        using var run = new GameRun();
        run.Boot();
        run.Settle();
        run.Quit();
        var before = Directory.GetFiles(run.dataDir, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);
        // The word "missing" selects deletion; other damage text replaces the whole content of the
        // file.
        string path = Path.Combine(run.contentRoot, ContentLoader.ContentFolder, file);
        if (damage != "missing") File.WriteAllText(path, damage);
        else if (file == "") Directory.Delete(path, recursive: true);
        else File.Delete(path);

        run.ExpectLog("is malformed");
        var e = Assert.Throws<RequiredContentException>(() => run.Boot());

        Assert.Contains(named, e.Message);
        Assert.DoesNotContain('\n', e.Message);
        var after = Directory.GetFiles(run.dataDir, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);
        // The names are compared first because the byte check walks only the earlier files, so it
        // would not notice a file the failed boot added.
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        Assert.All(before, kv => Assert.Equal(kv.Value, after[kv.Key]));
    }
}
