using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The one entry the host calls: points the save record at the data directory, reads settings and
/// content, and builds the main scene's game manager with the item catalogue beside it.
/// </summary>
public static class GameBoot
{
    public static GameManager Boot(Runtime runtime, GameOptions options)
    {
        options ??= new GameOptions();
        runtime.MakeCurrent();
        var log = runtime.log;

        string dataDir = DataDirectory.Resolve(options.DataDir).persistentDataPath;
        SaveManager.dataPath = dataDir;
        SaveManager.store = new PreferenceStore(dataDir, log);
        SaveManager.skipTutorial = options.SkipTutorial;

        // Content names its sprites; they come from the host's atlas (none headless: no icon, no crash).
        JsonRecord.SpriteResolver ??= name => SpriteAtlas.Default?.GetSprite(name);
        var content = new ContentLoader(options.ContentRoot, log);
        Settings.current = Settings.Load(content, dataDir, log);

        GameManager manager = null;
        runtime.BuildBatch(() =>
        {
            var go = new GameObject("GameManager", runtime, runtime.scenes.mainScene);
            var catalogue = new ItemData();
            catalogue.LoadCatalogue(content);
            go.AddComponent(catalogue);
            manager = go.AddComponent(new GameManager { itemData = catalogue, ChineseVersion = options.Chinese, DayNightMaterial = TintMaterial.World });
        }, runtime.scenes.mainScene);
        return manager;
    }
}
