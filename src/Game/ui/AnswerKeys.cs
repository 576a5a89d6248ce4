using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Keys for a yes/no window, pressing its own buttons: Enter, Space, Y or gamepad A for yes; N (gamepad B)
/// for no, and Esc too unless the window's owner already closes it on Esc. Nothing in the frame the window
/// opened, so the key that asked the question does not also answer it.
/// </summary>
public class AnswerKeys : Component
{
    public Button yes;
    public Button no;
    /// <summary>False where Esc and gamepad B already close this window through the top-window rule.</summary>
    public bool escapeAnswersNo = true;
    /// <summary>False for a window the player may walk and act under: Space stays the interact key there (gamepad A answers all the same, having no Y key).</summary>
    public bool interactKeysAnswer = true;

    [NonSerialized] int openedFrame = -1;

    protected override void OnEnable() => openedFrame = runtime.time.frameCount;

    protected override void Update()
    {
        if (InputCover.CoveredOrTip || runtime.time.frameCount <= openedFrame) return;
        if (YesPressed(runtime.input, interactKeysAnswer)) Press(yes);
        else if (NoPressed(runtime.input, escapeAnswersNo)) Press(no);
    }

    public static bool YesPressed(InputState input, bool withInteractKeys = true)
        => input.KeyPressed(GameAction.Confirm) || input.KeyPressed(GameAction.Yes) || input.PadPressed(GameAction.Confirm)
        || (withInteractKeys && input.KeyPressed(GameAction.InteractNext));

    public static bool NoPressed(InputState input, bool withEscape)
        => input.KeyPressed(GameAction.No) || (withEscape && (input.Pressed(GameAction.Back)));

    static void Press(Button button)
    {
        if (button != null && button.isActiveAndEnabled && button.IsInteractable()) button.onClick.Invoke(button.gameObject);
    }
}
