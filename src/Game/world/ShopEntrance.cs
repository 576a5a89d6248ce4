using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The shop door: an ordinary entrance while the shop is closed; while it is open the player can't leave through it.</summary>
public class ShopEntrance : Entrance
{
    protected override void Enter(Collider2D other)
    {
        var gm = GameManager.instance;
        if (gm == null || !gm.shopOpened)
        {
            base.Enter(other);
            return;
        }
        if (other.name != PlayerController.PlayerName) other.gameObject.SetActive(false);
    }
}
