using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The on-screen joystick and the hand button are for a player who plays with the mouse or a finger:
/// automatically they show while the player moves that way and step aside after walking by keys or a
/// gamepad. The joystick's zone keeps taking presses while hidden, so a drag brings it back at once.
/// </summary>
public class TouchControls : Component
{
    public const string Automatic = "automatic", Always = "always", Never = "never";
    public static readonly string[] Modes = { Automatic, Always, Never };

    public static class Texts
    {
        public static StringT Auto => UiTexts.Get("TouchControls.Texts.Auto");
        public static StringT Shown => UiTexts.Get("TouchControls.Texts.Shown");
        public static StringT Hidden => UiTexts.Get("TouchControls.Texts.Hidden");
    }

    public DesktopPrefs prefs;
    public RectTransform joystickBase, interact;
    [NonSerialized] CanvasGroup baseGroup, interactGroup;

    public static StringT Caption(string mode) => mode switch { Always => Texts.Shown, Never => Texts.Hidden, _ => Texts.Auto };

    /// <summary>Finds the pieces on the main canvas; ones missing are skipped.</summary>
    public static TouchControls Attach(Canvas canvas, DesktopPrefs prefs)
        => canvas.gameObject.AddComponent(new TouchControls
        {
            prefs = prefs,
            joystickBase = canvas.transform.Find("Joystick/Base") as RectTransform,
            interact = canvas.transform.Find("Interact") as RectTransform,
        });

    // Groups of their own, added after the others' Awake, so the bag's and the title's hiding still win.
    protected override void Start()
    {
        baseGroup = joystickBase?.gameObject.AddComponent<CanvasGroup>();
        interactGroup = interact?.gameObject.AddComponent<CanvasGroup>();
    }

    public bool Showing => (prefs?.settings.touchControls ?? Automatic) switch
    {
        Always => true,
        Never => false,
        _ => runtime.input.lastMoveDevice == InputDevice.Pointer,
    };

    protected override void LateUpdate()
    {
        bool show = Showing;
        if (baseGroup != null) baseGroup.alpha = show ? 1f : 0f;
        if (interactGroup != null) { interactGroup.alpha = show ? 1f : 0f; interactGroup.blocksRaycasts = show; }
    }
}
