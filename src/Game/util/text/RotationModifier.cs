using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Quill;

/// <summary>Turns each character about its own centre by the curve, in degrees.</summary>
public class RotationModifier : TextModifier
{
    public override void Apply(CharacterData characterData, ref UIVertex[] uiVertex)
    {
        var c = Centre(uiVertex);
        float a = Eval(characterData) * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        for (int i = 0; i < 4; i++)
        {
            var d = uiVertex[i].position - c;
            uiVertex[i].position = new Vector3(c.X + d.X * cos - d.Y * sin, c.Y + d.X * sin + d.Y * cos, 0f);
        }
    }
}
