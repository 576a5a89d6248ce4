namespace Shellbrook.Game;

/// <summary>The tutorial as the rest of the game sees it: its stage and what it asks of the shop floor.</summary>
public interface IGuide
{
    int Stage { get; }
    /// <summary>While the guide runs the counter opens and closes only when it asks.</summary>
    bool ShopMayOpen { get; }
    bool ShopMayClose { get; }
    void OfferRaised();
    void OfferAnswered();

    /// <summary>The running guide, or null once it is finished or before it starts.</summary>
    static IGuide Running
    {
        get
        {
            var gm = GameManager.instance;
            if (gm?.tutorial == null || !gm.tutorial.activeInHierarchy || SaveManager.data is not { tutorialComplete: false }) return null;
            return gm.tutorial.GetComponent<IGuide>();
        }
    }
}
