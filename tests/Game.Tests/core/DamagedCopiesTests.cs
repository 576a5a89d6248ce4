using System.Text;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// Every stored copy is checked before it is trusted: a damaged one is kept as it was, the newest
/// sound one is loaded, and an intact newer copy is never overwritten by an older one.
/// </summary>
public class DamagedCopiesTests : IDisposable
{
    readonly TestWorld world = new();
    readonly string outside = Directory.CreateTempSubdirectory("shellbrook-outside").FullName;

    public DamagedCopiesTests()
    {
        world.RegisterArea("BrookHamlet", (7, -42f, 16f), (1, 3f, 4f));
        world.RegisterArea("ShopInterior", (1, 0f, 0f));
        // Every test here damages saves on purpose.
        world.ExpectSaveRepairs();
    }

    public void Dispose()
    {
        world.Dispose();
        try { Directory.Delete(outside, recursive: true); } catch (IOException) { }
    }

    string PathOf(string name) => Path.Combine(world.dir, name);
    string Quarantine => PathOf(SaveManager.QuarantineFolder);

    /// <summary>A finished game on the given day; its money tells the copies apart.</summary>
    static string Game(int day)
    {
        var record = SaveManager.NewRecord(null);
        record.tutorialComplete = true;
        record._sceneName = "ShopInterior";
        record.inGameDays = day;
        record.Shelly = 100 * day + day;
        record._item = new SaveManager.Data.Item[5];
        return JsonRecord.ToJson(record);
    }

    static string PrefsWith(string save) => "{\"ints\":{},\"floats\":{},\"strings\":{\"save\":" + JsonRecord.Quote(save) + "}}";

    // The store is opened again on the files as a new run would find them.
    GameManager StartOnFiles()
    {
        world.store = new PreferenceStore(world.dir, world.runtime.log);
        SaveManager.store = world.store;
        return world.Start();
    }

    static string FlipBit(string text, string inWord)
    {
        int at = text.IndexOf(inWord, StringComparison.Ordinal);
        var chars = text.ToCharArray();
        chars[at] = (char)(chars[at] ^ 1);
        return new string(chars);
    }

    public static TheoryData<string, string, bool> Damages()
    {
        var data = new TheoryData<string, string, bool>();
        foreach (bool inPrefs in new[] { true, false })
        {
            // The newest copy's record, damaged inside a readable file.
            foreach (var d in new[] { "missing key", "wrong type", "bit flip in a key", "truncated", "empty", "NUL bytes", "null bag cell", "infinite whole number", "number out of range" })
                data.Add("record", d, inPrefs);
            // The newest copy's whole file.
            foreach (var d in new[] { "invalid UTF-8", "truncated", "empty", "directory", "symlink", "huge" }) data.Add("file", d, inPrefs);
        }
        return data;
    }

    // The damaged copy is the newest (day 10) and lives in prefs.json or in game.save; the other is
    // intact from day 9; prefs.json.bak and game.save.bak are a session old (days 5 and 8).
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_newest_copy_is_kept_aside_and_the_newest_intact_copy_is_loaded(string where, string damage, bool inPrefs)
    {
        string newest = Game(10);
        string damagedRecord = damage switch
        {
            "missing key" => newest.Replace("\"tutorialComplete\":true,", ""),
            "wrong type" => newest.Replace("\"Shelly\":1010", "\"Shelly\":\"1010\""),
            "bit flip in a key" => FlipBit(newest, "tutorialComplete"),
            "truncated" => newest[..(newest.Length / 2)],
            "empty" => "",
            "NUL bytes" => new string('\0', 40),
            "null bag cell" => newest.Replace("\"_inventory\":[{\"itemNo\":0,\"itemQuantity\":0}", "\"_inventory\":[null"),
            "infinite whole number" => newest.Replace("\"Shelly\":1010", "\"Shelly\":\"Infinity\""),
            "number out of range" => newest.Replace("\"Shelly\":1010", "\"Shelly\":1e400"),
            _ => newest,
        };
        Assert.True(where == "file" || damagedRecord != newest, $"the {damage} damage changed nothing");
        string fileName = inPrefs ? PreferenceStore.FileName : SaveManager.SaveFileName;
        string fileText = where == "record" ? (inPrefs ? PrefsWith(damagedRecord) : damagedRecord) : (inPrefs ? PrefsWith(newest) : newest);
        byte[] bytes = Encoding.UTF8.GetBytes(fileText);
        if (where == "file")
            bytes = damage switch
            {
                "invalid UTF-8" => bytes.Select((b, i) => i == bytes.Length / 2 ? (byte)0xC3 : b).ToArray(),
                "truncated" => bytes[..(bytes.Length / 2)],
                "empty" => Array.Empty<byte>(),
                "huge" => Encoding.UTF8.GetBytes(fileText + new string(' ', SafeFile.DefaultMaxBytes)),
                _ => bytes,
            };
        if (inPrefs) File.WriteAllText(PathOf(SaveManager.SaveFileName), Game(9));
        else File.WriteAllText(PathOf(PreferenceStore.FileName), PrefsWith(Game(9)));
        File.WriteAllText(PathOf(PreferenceStore.FileName + ".bak"), PrefsWith(Game(5)));
        File.WriteAllText(PathOf(SaveManager.SaveFileName + ".bak"), Game(8));
        string target = PathOf(fileName);
        if (where == "file" && damage == "directory") Directory.CreateDirectory(target);
        else if (where == "file" && damage == "symlink")
        {
            // A link to a newer-looking game elsewhere is not followed.
            File.WriteAllText(Path.Combine(outside, "planted"), inPrefs ? PrefsWith(Game(50)) : Game(50));
            File.CreateSymbolicLink(target, Path.Combine(outside, "planted"));
        }
        else File.WriteAllBytes(target, bytes);

        StartOnFiles();

        string label = $"{damage} in the {where} of {fileName}";
        Assert.True(9 == SaveManager.data.inGameDays, $"{label}: loaded day {SaveManager.data.inGameDays}");
        Assert.Equal(909, SaveManager.data.Shelly);
        Assert.NotNull(SaveManager.loadNotice);
        Assert.Contains("damaged", SaveManager.loadNotice.EN);
        Assert.Contains(inPrefs ? "game.save file" : "preferences file", SaveManager.loadNotice.EN);
        Assert.True(KeptAside(where, damage, inPrefs, bytes, damagedRecord), $"{label}: the damaged copy was not kept as it was");

        // Play on and save: the intact copies move forward, never back.
        SaveManager.data.inGameDays = 11;
        SaveManager.SaveGame();
        Assert.Equal(11, JsonRecord.FromJson<SaveManager.Data>(File.ReadAllText(PathOf(SaveManager.SaveFileName))).inGameDays);
        Assert.True(KeptAside(where, damage, inPrefs, bytes, damagedRecord), $"{label}: a later save lost the damaged copy");
        if (damage == "symlink") Assert.Equal(inPrefs ? PrefsWith(Game(50)) : Game(50), File.ReadAllText(Path.Combine(outside, "planted")));
    }

    bool KeptAside(string where, string damage, bool inPrefs, byte[] bytes, string damagedRecord)
    {
        if (!Directory.Exists(Quarantine)) return false;
        if (damage == "directory") return Directory.GetDirectories(Quarantine).Length == 1;
        var files = Directory.GetFiles(Quarantine);
        if (damage == "symlink") return files.Any(SafeFile.IsLink);
        // A damaged record inside a sound preference file is kept as its own text; whole files as their bytes.
        if (where == "record" && inPrefs) return files.Any(f => File.ReadAllText(f) == damagedRecord);
        return files.Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(bytes));
    }
}
