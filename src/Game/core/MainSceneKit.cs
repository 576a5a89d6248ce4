using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The main scene's shared pieces, as the installers see them while it is built.</summary>
public sealed class MainSceneKit
{
    public Runtime runtime;
    public Scene scene;
    public ContentLoader content;
    public GameOptions options;
    /// <summary>The interface canvas every window is made on.</summary>
    public Canvas canvas;
    public PlayerController player;

    readonly Dictionary<Type, object> parts = new();

    /// <summary>What a subsystem hands the others while the scene is built, made on first use; the kit never names it.</summary>
    public T Part<T>() where T : class, new()
    {
        if (!parts.TryGetValue(typeof(T), out var part)) parts[typeof(T)] = part = new T();
        return (T)part;
    }

    public Log log => runtime.log;
    public Transform Canvas => canvas.transform;
    public Interactions interactions => runtime.Context<GameContext>().interactions;
}
