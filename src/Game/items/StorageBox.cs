using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>A storage box in the world (tag "Storage"). Its contents are kept by its object name.</summary>
public partial class StorageBox : Component
{
    /// <summary>The storage panel's background while this box is open.</summary>
    public Sprite _uiSprite;
    /// <summary>The move pop-up's icon for moves into this box.</summary>
    public Sprite UI_MoveIcon;
}
