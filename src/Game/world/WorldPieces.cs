namespace Shellbrook.Game;

/// <summary>The world's objects of one game, kept in its context as parts under their old names.</summary>
public static class WorldPieces
{
    extension(GameContext c)
    {
        /// <summary>The controller of the area now loaded, which the game manager's area sequences know as <see cref="ILoadedArea"/>.</summary>
        public SceneController sceneController { get => c.Part<ILoadedArea>() as SceneController; set => c.SetPart<ILoadedArea>(value); }
    }
}
