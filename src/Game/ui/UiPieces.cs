namespace Shellbrook.Game;

/// <summary>The prompt, the sound and the pause window, as the rest of the game reaches them through the game manager and the installers' kit.</summary>
public static class UiPieces
{
    /// <summary>Kept on the game manager as its part.</summary>
    [ManagerPart]
    public sealed class Held
    {
        /// <summary>The yes/no prompt (the bed, upgrade purchases).</summary>
        [Required] public ConfirmPrompt confirmPrompt;
        /// <summary>The audio manager: named sounds and the two volumes.</summary>
        [Required] public AudioManager audioSource;
        /// <summary>The pause window Esc opens in the world.</summary>
        [Required] public PauseMenu pauseMenu;
    }

    extension(GameManager gm)
    {
        public ConfirmPrompt confirmPrompt { get => gm.Part<Held>().confirmPrompt; set => gm.Part<Held>().confirmPrompt = value; }
        public AudioManager audioSource { get => gm.Part<Held>().audioSource; set => gm.Part<Held>().audioSource = value; }
        public PauseMenu pauseMenu { get => gm.Part<Held>().pauseMenu; set => gm.Part<Held>().pauseMenu = value; }
    }

    sealed class KitSound { public AudioManager audio; }

    extension(MainSceneKit kit)
    {
        public AudioManager audio { get => kit.Part<KitSound>().audio; set => kit.Part<KitSound>().audio = value; }
    }
}
