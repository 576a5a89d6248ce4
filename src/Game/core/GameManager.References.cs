using Shellbrook.Engine;

namespace Shellbrook.Game;

// Main-scene pieces other components reach through the game manager.
public partial class GameManager
{
    [Required] public PlayerController playerController;
    /// <summary>The interface canvas.</summary>
    [Required] public Canvas canvas;
    /// <summary>The exhaustion popup shown when the player faints.</summary>
    [Required] public GameObject asleepBoxPopUp;
    /// <summary>The dialogue box's object; while it is shown the interact button does nothing.</summary>
    public GameObject dialogueBox;
    /// <summary>Counts the items found this run (the tutorial reads it).</summary>
    public QuestManager questManager;
    /// <summary>The yes/no prompt (the bed, upgrade purchases).</summary>
    [Required] public ConfirmPrompt confirmPrompt;
    /// <summary>The audio manager: named sounds and the two volumes.</summary>
    [Required] public AudioManager audioSource;
    /// <summary>The pause window Esc opens in the world.</summary>
    [Required] public PauseMenu pauseMenu;
    /// <summary>Switches the interface language and its fonts.</summary>
    [Required] public LocalisationManager localisation;
    /// <summary>The options panel.</summary>
    [Required] public Option option;
    /// <summary>Offers the rewarded adverts and grants their rewards.</summary>
    [Required] public AdsController adsController;
}
