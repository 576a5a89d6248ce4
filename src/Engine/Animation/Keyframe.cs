namespace Shellbrook.Engine;

/// <summary>A key of an animation curve: value at a time, with the slopes arriving and leaving.</summary>
[Serializable]
public struct Keyframe
{
    public float time, value, inTangent, outTangent;

    public Keyframe(float time, float value) : this(time, value, 0f, 0f) { }

    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        this.time = time; this.value = value; this.inTangent = inTangent; this.outTangent = outTangent;
    }

    public override string ToString() => $"({time}, {value}; in {inTangent}, out {outTangent})";
}
