using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>
/// A headless main scene in a temporary data directory: the game manager with a small catalogue,
/// a player, and areas registered as needed, each with numbered entrances and one lamp.
/// </summary>
sealed class TestWorld : IDisposable
{
    public readonly string dir = Path.Combine(Path.GetTempPath(), "shellbrook-test-" + Guid.NewGuid().ToString("N"));
    public readonly Runtime runtime = new(seed: 1, log: new Log { toConsole = false });
    /// <summary>Warnings and errors fail the test unless it expects them.</summary>
    public readonly LogGuard logGuard = new();
    public readonly List<string> areasBuilt = new();
    public GameManager gm;
    public GameObject player;
    public PreferenceStore store;

    static readonly KeyMap ShippedKeys = new(KeyAction.Load(new ContentLoader(GameRun.RepoRoot)));

    public TestWorld()
    {
        // The shipped keys, as the desktop settings would give them.
        runtime.input.bindings = ShippedKeys.bindings;
        logGuard.Watch(runtime.log);
        Directory.CreateDirectory(dir);
        store = new PreferenceStore(dir, runtime.log);
        SaveManager.store = store;
        SaveManager.dataPath = dir;
        RegisterArea("CutScene");
        // Where a new game begins; tests that walk through it register their own.
        RegisterArea("BrookHamlet");
    }

    public string SaveFile => Path.Combine(dir, SaveManager.SaveFileName);

    /// <summary>Four plain items after the empty marker, each costing 10 × its number.</summary>
    public static ItemData.Item[] Catalogue(int length = 5)
    {
        var items = new ItemData.Item[length];
        for (int i = 0; i < length; i++)
            items[i] = new ItemData.Item { name = new StringT($"item {i}", $"物品{i}"), cost = 10 * i };
        return items;
    }

    /// <summary>A game tip panel: three children, the third holding the text.</summary>
    public (GameObject panel, Text text) GameTip()
    {
        var panel = new GameObject("GameTip", runtime, runtime.scenes.mainScene);
        new GameObject("Background", runtime, runtime.scenes.mainScene).transform.SetParent(panel.transform, false);
        new GameObject("Close", runtime, runtime.scenes.mainScene).transform.SetParent(panel.transform, false);
        var label = new GameObject("Text", runtime, runtime.scenes.mainScene);
        label.transform.SetParent(panel.transform, false);
        return (panel, label.AddComponent<Text>());
    }

    public void RegisterArea(string name, params (int exitNum, float x, float y)[] entrances)
    {
        runtime.scenes.RegisterFactory(name, scene =>
        {
            areasBuilt.Add(name);
            var root = scene.CreateObject(name + "Controller");
            var controller = new SceneController
            {
                _entrance = entrances.Select(e =>
                {
                    var door = scene.CreateObject($"Entrance{e.exitNum}");
                    door.transform.position = new Vector2(e.x, e.y);
                    return door.AddComponent(new Entrance { exitNum = e.exitNum });
                }).ToArray(),
                _lights = new[] { scene.CreateObject("Lamp") },
            };
            root.AddComponent(controller);
        });
    }

    public GameObject Lamp(string area) => runtime.scenes.GetSceneByName(area)?.GetRootGameObjects().First(o => o.name == "Lamp");

    /// <summary>Builds the main scene and, unless told not to, runs frames until the first transition has finished.</summary>
    public GameManager Start(ItemData.Item[] catalogue = null, Action<GameManager> configure = null, bool settle = true)
    {
        runtime.BuildBatch(() =>
        {
            player = new GameObject("MainCharacter", runtime, runtime.scenes.mainScene);
            var go = new GameObject("GameManager", runtime, runtime.scenes.mainScene);
            var items = go.AddComponent(new ItemData { item = catalogue ?? Catalogue() });
            var manager = new GameManager { itemData = items, _player = player, DayNightMaterial = TintMaterial.World };
            configure?.Invoke(manager);
            gm = go.AddComponent(manager);
            // Cancel reaches the top window as in the game.
            go.AddComponent<WindowKeys>();
        }, runtime.scenes.mainScene);
        if (settle) RunUntilSettled();
        return gm;
    }

    public void RunUntilSettled(int maxFrames = 600)
    {
        runtime.Step();
        for (int i = 0; i < maxFrames && gm.UIopened; i++) runtime.Step();
    }

    /// <summary>Writes a record into the store as a previous run would have left it.</summary>
    public void Store(SaveManager.Data record)
    {
        store.SetString(SaveManager.SaveKey, JsonRecord.ToJson(record));
        store.Save();
    }

    /// <summary>Log lines holding this fragment are expected by the test.</summary>
    public void ExpectLog(string fragment) => logGuard.Expect(fragment);

    /// <summary>The test damages save copies on purpose: reports of setting them aside are expected.</summary>
    public void ExpectSaveRepairs() => logGuard.ExpectAll(LogGuard.SaveRepairs);

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        logGuard.Verify();
    }
}
