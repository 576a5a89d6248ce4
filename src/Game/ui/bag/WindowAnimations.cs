using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Animator controllers of the bag's windows: a short opening, shown, and a closing started by the
/// trigger "Close" whose end calls the window's closing operation by name.
/// </summary>
public static class WindowAnimations
{
    public const string Opening = "Open";
    public const string Shown = "Shown";
    public const string Closing = "Close";
    public const float Seconds = 0.15f;

    public static AnimatorController Window(string closeOperation, params string[] bools)
    {
        var c = new AnimatorController { name = "Window " + closeOperation, defaultState = Opening };
        c.AddParameter("Close", AnimatorParameterType.Trigger);
        foreach (var b in bools) c.AddParameter(b, AnimatorParameterType.Bool);
        c.AddState(Opening, Seconds);
        c.AddState(Shown, 1f, loop: true);
        c.AddState(Closing, Seconds).events.Add(new AnimationEvent { time = Seconds, operation = closeOperation });
        c.AddTransition(Opening, Shown).hasExitTime = true;
        c.AddTransition(AnimatorTransition.AnyState, Closing, AnimatorController.When("Close", AnimatorConditionMode.If));
        return c;
    }
}
