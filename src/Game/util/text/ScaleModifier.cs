using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game.Quill;

/// <summary>Grows or shrinks each character about its centre by the curve: both ways, or across or up only.</summary>
public class ScaleModifier : TextModifier
{
    public enum ScaleMode { XY = 0, X = 1, Y = 2 }

    public ScaleMode scaleMode;

    public override void Apply(CharacterData characterData, ref UIVertex[] uiVertex)
    {
        var c = Centre(uiVertex);
        float p = Eval(characterData);
        for (int i = 0; i < 4; i++)
        {
            var v = uiVertex[i].position;
            uiVertex[i].position = scaleMode switch
            {
                ScaleMode.X => new Vector3(c.X + (v.X - c.X) * p, v.Y, v.Z),
                ScaleMode.Y => new Vector3(v.X, c.Y + (v.Y - c.Y) * p, v.Z),
                _ => new Vector3(c.X + (v.X - c.X) * p, c.Y + (v.Y - c.Y) * p, 0f),
            };
        }
    }
}
