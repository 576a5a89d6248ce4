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
    /// <summary>The folders of this run's settings, log and photos (all the data directory unless the host says otherwise).</summary>
    public GameFolders folders;
    public bool skipTutorial;
    /// <summary>The run's seed, for the stand-ins' own random draws (which must not shift the game's).</summary>
    public int seed;
    public StringT loadNotice;
    /// <summary>A backup was restored over the saved game: this runtime must never write its own record again.</summary>
    public bool saveHandedOver;
    /// <summary>Damaged save files that couldn't be kept in quarantine/: game.save is not written over them.</summary>
    public readonly List<string> saveFilesHeld = new();
    /// <summary>A saved game is being restored and the player not yet put back where it was.</summary>
    public bool restoringSave;
    readonly Dictionary<Type, object> parts = new();

    public GameManager gameManager;
    public Blackout blackout;

    public StringT.Language language = StringT.Language.EN;
    /// <summary>The interface's texts from content/ui/, read at boot.</summary>
    public UiTexts uiTexts;
    /// <summary>The game's input, for texts that name the keys of actions; null before the main scene.</summary>
    public InputState input;
    public Settings settings = new();
    public readonly Interactions interactions = new();

    public static GameContext Current => Runtime.CurrentContext<GameContext>();

    /// <summary>A subsystem's own object for this game, kept here without the context knowing its type.</summary>
    public T Part<T>() where T : class => parts.TryGetValue(typeof(T), out var p) ? (T)p : null;

    public void SetPart<T>(T value) where T : class => parts[typeof(T)] = value;

    /// <summary>The part of that type, made on first use (a subsystem's small state of this game).</summary>
    public T MadePart<T>() where T : class, new()
    {
        if (!parts.TryGetValue(typeof(T), out var p) || p == null) parts[typeof(T)] = p = new T();
        return (T)p;
    }
}
