namespace Shellbrook.Game;

/// <summary>The options panel, kept in the game's context and on the game manager as parts, under their old names.</summary>
public static class OptionsPieces
{
    extension(GameContext c)
    {
        public Option option { get => c.Part<Option>(); set => c.SetPart(value); }
    }

    /// <summary>Kept on the game manager as its part.</summary>
    [ManagerPart]
    public sealed class Held
    {
        [Required] public Option option;
    }

    extension(GameManager gm)
    {
        public Option option { get => gm.Part<Held>().option; set => gm.Part<Held>().option = value; }
    }
}
