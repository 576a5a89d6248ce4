using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// One part of an area the camera keeps to, in world units from its bottom-left corner, for the player
/// on one collision layer (-1: any). The shop's two floors are two rooms of one area.
/// </summary>
[Serializable]
public class ViewRoom
{
    public float x, y, width, height;
    public int layer = -1;

    public ViewRoom() { }

    public ViewRoom(float x, float y, float width, float height, int layer = -1)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
        this.layer = layer;
    }

    public UiRect rect => new(x, y, width, height);

    public bool IsUsable => float.IsFinite(x) && float.IsFinite(y) && float.IsFinite(width) && float.IsFinite(height) && width > 0f && height > 0f;
}
