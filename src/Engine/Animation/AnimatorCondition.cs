/*
 * Describes one test on a parameter, found by name when compiled.
 */
namespace Shellbrook.Engine;

[Serializable]
public class AnimatorCondition
{
    public string parameter;
    public AnimatorConditionMode mode;
    public float threshold;
}
