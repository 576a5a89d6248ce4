/*
 * Runs GameBoot.Boot headless with the shipped content, but with small areas built in code and
 * saves in a temporary folder. The constructor registers the area factories before any boot, since
 * booting already loads an area. Each factory notes its area in the built list, which lets the
 * tests tell the normal start from the one that skips the tutorial.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

public class GameBootTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "shellbrook-boot-" + Guid.NewGuid().ToString("N"));
    readonly Runtime runtime = new(log: new Log { toConsole = false });
    readonly List<string> built = new();

    public GameBootTests()
    {
        foreach (var area in new[] { "CutScene", "BrookHamlet" })
            runtime.scenes.RegisterFactory(area, scene =>
            {
                built.Add(area);
                // Entrance 1 is needed by the start without tutorial, which is expected to record
                // that number.
                var doors = new[] { 7, 1 }.Select(n => scene.CreateObject($"Entrance{n}").AddComponent(new Entrance { exitNum = n })).ToArray();
                scene.CreateObject("Controller").AddComponent(new SceneController { _entrance = doors });
            });
    }

    public void Dispose()
    {
        // A folder that is missing or still in use must not fail a test that has passed.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    GameManager Boot(bool skipTutorial)
    {
        var gm = GameBoot.Boot(runtime, new GameOptions { DataDir = dir, SkipTutorial = skipTutorial, Headless = true });
        // UIopened stays set while the start is in progress; 300 steps is the limit, so a start
        // that hangs can't block the run.
        for (int i = 0; i < 300 && gm.UIopened; i++) runtime.Step();
        return gm;
    }

    [Fact]
    public void Boot_wires_saves_to_the_data_directory_and_loads_the_shipped_content()
    {
        var gm = Boot(skipTutorial: false);

        Assert.Same(gm, GameManager.instance);
        Assert.Same(gm.GetComponent<ItemData>(), gm.itemData);
        Assert.True(gm.itemData.item.Length > 1);
        // Six digits here mean that the shipped settings were read and passed on.
        Assert.Matches("^[0-9]{6}$", GameManager.GAME_KEY);
        // The order matters: a new game goes through the cutscene first and then reaches the
        // village.
        Assert.Equal(new[] { "CutScene", "BrookHamlet" }, built);
        Assert.True(File.Exists(Path.Combine(dir, SaveManager.SaveFileName)));
    }

    [Fact]
    public void Skipping_the_tutorial_starts_at_the_shop_front_as_if_it_had_just_ended()
    {
        Boot(skipTutorial: true);

        var d = SaveManager.data;
        Assert.True(d.tutorialComplete);
        Assert.Equal(("BrookHamlet", 1), (d._sceneName, d.exitNum));
        Assert.Equal(new[] { "BrookHamlet" }, built);
        Assert.Equal(1, d._equipmentSlot1.itemNo); // the rod is held, not left in the bag
        // Read from the file, since the record in memory would not show that the skip was also
        // saved.
        var record = JsonRecord.FromJson<SaveManager.Data>(File.ReadAllText(Path.Combine(dir, SaveManager.SaveFileName)));
        Assert.True(record.tutorialComplete);
    }
}
