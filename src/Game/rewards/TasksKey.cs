using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>G (gamepad left stick click) opens the task board, as its button under the clock does.</summary>
public class TasksKey : Component
{
    public Func<bool> open;

    protected override void Update()
    {
        if (InputCover.CoveredOrTip) return;
        if (InputActions.TasksPressed(runtime.input)) open?.Invoke();
    }
}
