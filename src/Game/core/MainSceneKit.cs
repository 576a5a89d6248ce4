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
    public AudioManager audio;

    public Log log => runtime.log;
    public Transform Canvas => canvas.transform;
    public Interactions interactions => runtime.Context<GameContext>().interactions;
}
