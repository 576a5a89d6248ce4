using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>A marker that stays just above the player.</summary>
public class PlayerStick : Component
{
    protected override void Update()
    {
        var player = GameManager.instance?._player;
        if (player != null) transform.position = player.transform.position + new Vector2(0f, 0.3f);
    }
}
