/*
 * Checks how content is found and read: the root folder, the item catalogue and the layered
 * settings. Each test has its own temporary root with a content folder, made in the constructor
 * and deleted in Dispose; Write puts files there and a ContentLoader on that root reads them. The
 * last test reads the shipped settings instead. Unreadable content is expected to show up as an
 * error in the log, not as an exception.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class ContentLoaderTests : IDisposable
{
    /// <summary>
    /// The fresh GUID keeps tests from seeing each other's files, since xUnit makes a new instance
    /// of the class for each test.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "shellbrook-content-" + Guid.NewGuid().ToString("N"));
    readonly Log log = new() { toConsole = false };

    public ContentLoaderTests() => Directory.CreateDirectory(Path.Combine(root, "content"));

    public void Dispose() => Directory.Delete(root, recursive: true);

    void Write(string name, string text) => File.WriteAllText(Path.Combine(root, "content", name), text);

    [Fact]
    public void Root_is_found_by_walking_up_to_the_folder_holding_content()
    {
        // The search starts three levels below the root, in folders without content, so it has to
        // climb to succeed.
        var deep = Directory.CreateDirectory(Path.Combine(root, "bin", "Release", "net10.0")).FullName;
        Assert.Equal(Path.GetFullPath(root), ContentLoader.FindRoot(deep));
    }

    /// <summary>
    /// JSON cut off in the middle and a missing file must end the same way: one entry in the
    /// catalogue and an error naming content/items.json.
    /// </summary>
    [Theory]
    [InlineData("{\"item\": [ {\"cost\": 3}, ")]
    [InlineData(null)] // no file at all
    public void Unreadable_catalogue_leaves_the_empty_marker_and_names_the_file(string text)
    {
        if (text != null) Write("items.json", text);
        var catalogue = new ItemData();

        catalogue.LoadCatalogue(new ContentLoader(root, log));

        Assert.Single(catalogue.item);
        Assert.Contains(log.recent, l => l.level == Log.Level.Error && l.text.Contains(Path.Combine("content", "items.json")));
    }

    [Fact]
    public void Catalogue_entries_read_every_field_and_resolve_icons_by_name()
    {
        // An item's number is its position in this array, so the rod after the empty first entry
        // is item 1.
        Write("items.json", """
            {"item":[
              {"name":{"EN":""},"description":{"EN":""},"Icon":"item_000"},
              {"name":{"ID":"","EN":"Rod","CNSimplified":"鱼竿"},"description":{"EN":"Fishes"},"Icon":"item_001",
               "hidden":true,"cost":120,"totalWorldAmount":3,"highestPriceSold":1,"quantityFound":2,"totalSold":4,"totalBought":5,"_type":3,"_rarity":2}
            ]}
            """);
        // The resolver is static, so the finally block must put the old one back or later tests
        // would get these made-up sprites. This one passes the name through, which lets the icon
        // lookup be checked without an image.
        var previous = JsonRecord.SpriteResolver;
        JsonRecord.SpriteResolver = name => new Sprite(name, "items.png", 0, 0, 16, 16, default);
        try
        {
            var catalogue = new ItemData();
            catalogue.LoadCatalogue(new ContentLoader(root, log));

            var rod = catalogue.item[1];
            Assert.Equal(("Rod", "鱼竿", "item_001"), (rod.name.EN, rod.name.CNSimplified, rod.Icon.name));
            // The numbers all differ, so two fields read into each other's place would be noticed.
            Assert.Equal((true, 120, 3, 1, 2, 4, 5), (rod.hidden, rod.cost, rod.totalWorldAmount, rod.highestPriceSold, rod.quantityFound, rod.totalSold, rod.totalBought));
            // The enums are stored as numbers: _type 3 reads as equipment and _rarity 2 as Rare.
            Assert.Equal((ItemData.Item.Type.equipment, ItemData.Item.Rarity.Rare), (rod._type, rod._rarity));
        }
        finally { JsonRecord.SpriteResolver = previous; }
    }

    [Fact]
    public void Settings_in_the_data_directory_override_the_shipped_ones_key_by_key()
    {
        // GAME_KEY is only in the shipped file and APP_ID in both. Getting 111111 with 3333 shows
        // that the second file replaces single keys and does not hide the whole first file.
        Write("settings.json", """{"GAME_KEY":"111111","APP_ID":"2222"}""");
        var dataDir = Directory.CreateDirectory(Path.Combine(root, "data")).FullName;
        File.WriteAllText(Path.Combine(dataDir, "settings.json"), """{"APP_ID":"3333"}""");

        var settings = Settings.Load(new ContentLoader(root, log), dataDir, log);

        Assert.Equal(("111111", "3333"), (settings.GAME_KEY, settings.APP_ID));
    }

    [Fact]
    public void Shipped_settings_have_the_forms_the_services_expect()
    {
        // Climbs from the test binaries to the shipped content. The null data directory keeps a
        // player's own overrides out of the check.
        var s = Settings.Load(new ContentLoader(ContentLoader.FindRoot(AppContext.BaseDirectory), log), null, log);
        Assert.Matches("^[0-9]{6}$", s.GAME_KEY);
        Assert.Matches("^[0-9]{4}$", s.APP_ID);
        Assert.Matches("^[0-9]{5}$", s.POS_ID);
        Assert.Matches("^[0-9a-f]{24}$", s.analyticsAppKey);
        Assert.Matches("^[A-Za-z]{8}$", s.promoCode);
        Assert.Equal(4, s.actionKeys.Length);
        // Each key must begin with the first key's first five characters and go on with 17 letters
        // or digits, 22 in all.
        Assert.All(s.actionKeys, k => Assert.Matches("^" + s.actionKeys[0][..5] + "[A-Za-z0-9]{17}$", k));
        Assert.All(new[] { s.userAgreementUrl, s.privacyPolicyUrl, s.updatePageUrl }, u => Assert.StartsWith("https://", u));
    }
}
