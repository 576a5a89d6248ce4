namespace Shellbrook.Engine;

/// <summary>
/// An animator's state machine as plain data (content files load straight into it). Shared by every
/// animator that uses it; the lookup tables are built on first use, and again after <see cref="Invalidate"/>.
/// </summary>
[Serializable]
public class AnimatorController
{
    public string name;
    public List<AnimatorParameter> parameters = new();
    public List<AnimatorState> states = new();
    public List<AnimatorTransition> transitions = new();
    /// <summary>The state entered on start; the first state when empty or unknown.</summary>
    public string defaultState;

    [NonSerialized] internal CompiledController compiled;

    /// <summary>Call after changing the data of a controller that is already in use.</summary>
    public void Invalidate() => compiled = null;

    internal CompiledController Compile(Log log) => compiled ??= new CompiledController(this, log);

    public AnimatorParameter AddParameter(string parameterName, AnimatorParameterType type, float defaultValue = 0f)
    {
        var p = new AnimatorParameter { name = parameterName, type = type, defaultValue = defaultValue };
        parameters.Add(p);
        compiled = null;
        return p;
    }

    public AnimatorState AddState(string stateName, float length = 0f, bool loop = false)
    {
        var s = new AnimatorState { name = stateName, length = length, loop = loop };
        states.Add(s);
        compiled = null;
        return s;
    }

    public AnimatorTransition AddTransition(string from, string to, params AnimatorCondition[] conditions)
    {
        var t = new AnimatorTransition { from = from, to = to };
        t.conditions.AddRange(conditions);
        transitions.Add(t);
        compiled = null;
        return t;
    }

    /// <summary>One looping state showing an atlas animation (placed props, water, lamps).</summary>
    public static AnimatorController ForSpriteAnimation(string animationName)
    {
        var c = new AnimatorController { name = animationName, defaultState = animationName };
        c.AddState(animationName, 0f, loop: true).spriteAnimation = animationName;
        return c;
    }

    public static AnimatorCondition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
        => new() { parameter = parameter, mode = mode, threshold = threshold };
}
