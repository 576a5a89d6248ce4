namespace Shellbrook.Engine;

/// <summary>
/// A component beside a text that changes its generated vertices before they are drawn. The list holds four
/// vertices per character in the text's order (top-left, top-right, bottom-right, bottom-left); a modifier may
/// move them, or clear the list so the text is not drawn. It is called whenever the text's mesh is rebuilt;
/// call <see cref="Graphic.SetVerticesDirty"/> on the text to ask for a rebuild.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(List<UIVertex> vertices);
}
