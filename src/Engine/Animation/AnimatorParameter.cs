namespace Shellbrook.Engine;

/// <summary>A named animator parameter; bools and triggers are set when their default is not 0.</summary>
[Serializable]
public class AnimatorParameter
{
    public string name;
    public AnimatorParameterType type;
    public float defaultValue;
}
