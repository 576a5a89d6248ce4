namespace Shellbrook.Game;

/// <summary>The story's objects of one game, kept in its context as parts under their old names.</summary>
public static class StoryPieces
{
    extension(GameContext c)
    {
        /// <summary>The villagers' files, read when the main scene is built.</summary>
        public VillagerBook villagers { get => c.Part<VillagerBook>(); set => c.SetPart(value); }
    }
}
