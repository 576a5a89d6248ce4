/*
 * Turns an advert's outcome into its effect in the game. Completed and Ended clear the pending
 * request, then pass its stored reward type here, so a repeated report finds no request and grants
 * nothing. A finished advert pays out by type; any other result pays nothing, and a waiting shop
 * opens as usual.
 */
namespace Shellbrook.Game;

// What a watched advert grants, by the reward it was asked for.
public partial class AdsController
{
    /// <summary>
    /// Uses the type last selected, not the one stored for the request in play, and leaves that
    /// request pending.
    /// </summary>
    public void HandleShowResult(ShowResult result) => HandleShowResult(result, _typeOfAds);

    void HandleShowResult(ShowResult result, TypeOfAds type)
    {
        var gm = GameManager.instance;
        if (result != ShowResult.Finished)
        {
            if (type == TypeOfAds.DoubleCustomer) OpenShopNormal();
            if (type != TypeOfAds.UseHint) Unfreeze();
            Tip(result == ShowResult.Skipped ? ClosedEarly : NoAdvert);
            return;
        }
        // Only finished adverts get this far, so a skipped or failed one is not counted.
        allowance.Count(type);
        switch (type)
        {
            case TypeOfAds.TeleportHome:
                Unfreeze();
                player?.StartTeleport();
                break;
            case TypeOfAds.DoubleCustomer:
                var counter = shop;
                // Cleared before the call, so a later result cannot open the same counter again.
                shop = null;
                counter?.OpenShopBoost();
                Unfreeze();
                Tip(BusierShop);
                break;
            case TypeOfAds.AddFeather:
                gm?.featherCounter?.AddEnergy(1);
                SaveManager.SaveGame();
                Unfreeze();
                Tip(GotFeather);
                break;
            case TypeOfAds.UseHint:
                var page = hintPage;
                hintPage = null;
                if (page != null) page.UseHint();
                else SaveManager.SaveGame();
                break;
            case TypeOfAds.SpeedUp:
                if (SaveManager.data != null) SaveManager.data.speedPotionTimer = 0f;
                SaveManager.SaveGame();
                Unfreeze();
                Tip(GotSpeed);
                break;
            case TypeOfAds.BuyShellyHundred:
                gm?.AddShelly(100);
                SaveManager.SaveGame();
                Unfreeze();
                Tip(GotShelly);
                break;
        }
    }
}
