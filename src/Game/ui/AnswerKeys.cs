using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Keys for a yes/no window, pressing its own buttons: Confirm, Yes (Y) or gamepad A for yes; No (N) for no
/// (Cancel reaches "No" through the window stack). Nothing in the frame the window opened, so the key
/// that asked the question does not also answer it.
/// </summary>
public class AnswerKeys : Component
{
    public Button yes;
    public Button no;
    /// <summary>False for a window the player may walk and act under: Space stays the interact key there (gamepad A answers all the same, having no Y key).</summary>
    public bool interactKeysAnswer = true;

    [NonSerialized] int openedFrame = -1;

    protected override void OnEnable() => openedFrame = runtime.time.frameCount;

    protected override void Update()
    {
        if (InputCover.CoveredOrTip || runtime.time.frameCount <= openedFrame) return;
        if (YesPressed(runtime.input, interactKeysAnswer)) Press(yes);
        else if (runtime.input.KeyPressed(GameAction.No)) Press(no);
    }

    public static bool YesPressed(InputState input, bool withInteractKeys = true)
        => input.KeyPressed(GameAction.Confirm) || input.KeyPressed(GameAction.Yes) || input.PadPressed(GameAction.Confirm)
        || (withInteractKeys && input.KeyPressed(GameAction.InteractNext));

    /// <summary>Cancel's answer: "No", unless the window opened this very frame.</summary>
    public void PressNo()
    {
        if (runtime.time.frameCount > openedFrame) Press(no);
    }

    static void Press(Button button)
    {
        if (button != null && button.isActiveAndEnabled && button.IsInteractable()) button.onClick.Invoke(button.gameObject);
    }
}
