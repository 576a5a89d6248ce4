using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The tutorial's object as the game manager hands it out: inactive until the opening sequence's last page starts it.</summary>
public static class TutorialObject
{
    /// <summary>Kept on the game manager as its part.</summary>
    public sealed class Held
    {
        [Required] public GameObject tutorial;
    }

    extension(GameManager gm)
    {
        public GameObject tutorial { get => gm.Part<Held>().tutorial; set => gm.Part<Held>().tutorial = value; }
    }
}
