using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The one entry the host calls: points the save record at the data directory, reads settings and
/// content, registers the areas and builds the main scene (its game manager wakes and starts the game).
/// </summary>
public static class GameBoot
{
    public static GameManager Boot(Runtime runtime, GameOptions options)
    {
        options ??= new GameOptions();
        runtime.MakeCurrent();
        var log = runtime.log;
        RequiredContent.Check(new ContentLoader(options.ContentRoot, log), runtime);

        string dataDir = DataDirectory.Resolve(options.Folders?.data ?? options.DataDir).persistentDataPath;
        var folders = options.Folders ?? GameFolders.InOne(dataDir);
        GameContext.Current.folders = folders;
        SaveManager.dataPath = dataDir;
        SaveManager.store = new PreferenceStore(dataDir, log);
        SaveManager.skipTutorial = options.SkipTutorial;
        GameContext.Current.seed = options.Seed;

        // Content names its sprites; they come from the host's atlas (none headless: no icon, no crash).
        JsonRecord.SpriteResolver ??= name => SpriteAtlas.Default?.GetSprite(name);
        var content = new ContentLoader(options.ContentRoot, log);
        Settings.current = Settings.Load(content, folders.config, log);
        // Before the save is read: its notices are interface texts too.
        GameContext.Current.uiTexts = UiTexts.Load(content);

        if (SpriteAtlas.Default == null)
        {
            string manifest = Path.Combine(content.root, "assets", "atlas", "manifest.json");
            if (File.Exists(manifest)) SpriteAtlas.Default = SpriteAtlas.LoadFile(manifest, log);
        }
        AreaLoader.RegisterAll(runtime, content);
        // Texts are written into the interface as it is built.
        StringT.language = LocalisationManager.Chosen(options.Chinese);
        var manager = MainSceneBuilder.Build(runtime, content, options, GameInstallers.All());
        return manager;
    }
}
