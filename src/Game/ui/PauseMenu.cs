using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Esc (gamepad Start) in the world with nothing open: a pause window with Resume, Quit and Options. While it is up
/// the player and the clock stand still. Up and down choose, Enter, Space or gamepad A press; Esc, Start or
/// gamepad B resume. Quit asks the host to end the game the way closing the window does, so it saves.
/// </summary>
public class PauseMenu : Component
{
    /// <summary>The window itself, a child, shown while paused.</summary>
    public GameObject window;
    public Button[] choices;
    /// <summary>The frame drawn around the chosen button.</summary>
    public RectTransform focusFrame;

    [NonSerialized] int focus;
    [NonSerialized] int openedFrame = -1;

    public bool Shown => window != null && window.activeSelf;

    /// <summary>Whether Cancel found nothing to go to: no window up and nothing holding the game.</summary>
    public static bool NothingOpen()
    {
        var gm = GameManager.instance;
        return gm != null && !gm.windows.Busy;
    }

    public void Open()
    {
        if (window == null || Shown) return;
        window.SetActive(true);
        openedFrame = runtime.time.frameCount;
        focus = 0;
        ShowFocus();
        GameManager.instance?.windows.Open(window, Resume);
    }

    public void Resume()
    {
        if (!Shown) return;
        window.SetActive(false);
        GameManager.instance?.windows.Close(window);
    }

    public void Quit() => runtime.quitRequested = true;

    /// <summary>Leaves the pause for the options panel.</summary>
    public void OpenOptions()
    {
        var option = GameManager.instance?.option;
        if (option == null) return;
        Resume();
        option.OpenSetting();
    }

    protected override void Update()
    {
        if (!Shown || InputCover.Covered || runtime.time.frameCount <= openedFrame) return;
        var input = runtime.input;
        if (input.Pressed(GameAction.Up) || input.KeyPressed(GameAction.WalkUp)) Move(-1);
        else if (input.Pressed(GameAction.Down) || input.KeyPressed(GameAction.WalkDown)) Move(1);
        else if (input.Pressed(GameAction.Confirm) || input.KeyPressed(GameAction.InteractNext))
            choices?[focus]?.onClick.Invoke(choices[focus].gameObject);
    }

    void Move(int by)
    {
        if (choices == null || choices.Length == 0) return;
        focus = (focus + by + choices.Length) % choices.Length;
        ShowFocus();
    }

    void ShowFocus()
    {
        if (focusFrame == null || choices == null || focus >= choices.Length || choices[focus] == null) return;
        focusFrame.anchoredPosition = ((RectTransform)choices[focus].transform).anchoredPosition;
    }
}
