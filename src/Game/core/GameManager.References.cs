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
    /// <summary>The tutorial's object: inactive until the opening sequence's last page starts it; <see cref="IGuide.Running"/> reads it.</summary>
    [Required] public GameObject tutorial;
    /// <summary>The dialogue box's object; while it is shown the interact button does nothing.</summary>
    public GameObject dialogueBox;
    /// <summary>Counts the items found this run (the tutorial reads it).</summary>
    public QuestManager questManager;
    /// <summary>Switches the interface language and its fonts.</summary>
    [Required] public LocalisationManager localisation;
}
