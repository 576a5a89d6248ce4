namespace Shellbrook.Game;

/// <summary>The shop counter's two ways of opening, which the more-customers advert chooses between.</summary>
public interface IShopOpening
{
    /// <summary>Opens with the customer spawn interval halved.</summary>
    void OpenShopBoost();
    void OpenShopNormal();
}
