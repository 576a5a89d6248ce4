using Shellbrook.Engine;

namespace Shellbrook.Game.Quill;

/// <summary>Changes the four corners of one character by its curve at the character's progress; the base leaves them.</summary>
public class TextModifier : Component
{
    public AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public virtual void Apply(CharacterData characterData, ref UIVertex[] uiVertex) { }

    protected float Eval(CharacterData c) => curve?.Evaluate(c.Progress) ?? 0f;

    /// <summary>The mean of the four corners, worked out in place: this runs for every letter every frame.</summary>
    protected static System.Numerics.Vector3 Centre(UIVertex[] v)
        => (v[0].position + v[1].position + v[2].position + v[3].position) * 0.25f;
}
