namespace Shellbrook.Engine;

/// <summary>Something that shows a sprite an animator hands it (world sprite renderers, UI images).</summary>
public interface ISpriteTarget
{
    void SetSprite(Sprite sprite);
}
