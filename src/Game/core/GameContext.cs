using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// What is global to one game, held per runtime: the save record and where it is kept, the
/// settings, the language, the singletons of the main scene and the registered interactions.
/// The familiar static names (<see cref="SaveManager.data"/>, <see cref="GameManager.instance"/>,
/// <see cref="StringT.language"/> ...) read and write the context of the runtime being stepped, so a
/// new runtime is a new game with nothing left over from another.
/// </summary>
public sealed class GameContext
{
    public SaveManager.Data data;
    public PreferenceStore store;
    public string dataPath;
    public bool skipTutorial;
    public StringT loadNotice;

    public GameManager gameManager;
    public SceneController sceneController;
    public Blackout blackout;
    public MainController titleScreen;
    public AchievementTask achievementTask;

    public StringT.Language language = StringT.Language.EN;
    public Settings settings = new();
    public readonly Interactions interactions = new();

    public static GameContext Current => Runtime.CurrentContext<GameContext>();
}
