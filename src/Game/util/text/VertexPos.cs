using System.Numerics;

namespace Shellbrook.Game.Quill;

/// <summary>One character quad's resting corners and its moved ones.</summary>
public sealed class VertexPos
{
    public readonly Vector3[] basePositions = new Vector3[4];
    public readonly Vector3[] modifiedPositions = new Vector3[4];
    public Vector3 middlePos;

    public VertexPos(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        basePositions[0] = a; basePositions[1] = b; basePositions[2] = c; basePositions[3] = d;
        ResetModified();
        middlePos = QuillTools.CenterOfVectors(basePositions);
    }

    /// <summary>Shifts the resting corners; the middle stays where it was built.</summary>
    public void MoveBaseVertex(Vector3 vert)
    {
        for (int i = 0; i < 4; i++) basePositions[i] += vert;
        ResetModified();
    }

    public void ResetModified() => Array.Copy(basePositions, modifiedPositions, 4);
}
