using Shellbrook.Engine;

namespace Shellbrook.Game.Quill;

/// <summary>Lifts each character by the curve (canvas units): a wave or a bounce.</summary>
public class YModifier : TextModifier
{
    public override void Apply(CharacterData characterData, ref UIVertex[] uiVertex)
    {
        float p = Eval(characterData);
        for (int i = 0; i < 4; i++) uiVertex[i].position.Y += p;
    }
}
