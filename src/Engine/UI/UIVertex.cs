using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>One vertex of a text's generated mesh, in the element's local space (z unused).</summary>
public struct UIVertex
{
    public Vector3 position;
    public UIVertex(Vector3 position) => this.position = position;
}

