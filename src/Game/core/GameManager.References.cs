using Shellbrook.Engine;

namespace Shellbrook.Game;

// Main-scene pieces other components reach through the game manager.
public partial class GameManager
{
    public PlayerController playerController;
    /// <summary>The interface canvas.</summary>
    public Canvas canvas;
    /// <summary>The exhaustion popup shown when the player faints.</summary>
    public GameObject asleepBoxPopUp;
    /// <summary>The dialogue box's object; while it is shown the interact button does nothing.</summary>
    public GameObject dialogueBox;
    /// <summary>The yes/no prompt (the bed, upgrade purchases).</summary>
    public ConfirmPrompt confirmPrompt;
    /// <summary>The audio manager: named sounds and the two volumes.</summary>
    public AudioManager audioSource;
    /// <summary>The pause window Esc opens in the world.</summary>
    public PauseMenu pauseMenu;
}
