using Shellbrook.Engine;

namespace Shellbrook.Game;

// What the shop tells the tutorial: its opening and closing, the first offer and its answer.
public partial class Tutorial
{
    public const string OpenedScene = "StartTutorial02";

    bool firstOfferSpoken;
    bool shopWasOpen;

    /// <summary>During the tutorial the counter opens the shop only when the guide asks for it, and closes it likewise.</summary>
    public bool ShopMayOpen => currentTutorialStage == 9;
    public bool ShopMayClose => currentTutorialStage == 12;

    /// <summary>The running tutorial, or null once it is finished or before it starts.</summary>
    public static Tutorial Running => IGuide.Running as Tutorial;

    public int Stage => currentTutorialStage;

    /// <summary>During the tutorial only customers for odds and ends come, the kind a new player has to sell.</summary>
    public static ItemData.Item.Type CustomerType(ItemData.Item.Type wanted) => Shoppers.WhileGuided(wanted);

    // The counter reports through the game manager's flag; each change counts at its stage only.
    void WatchShop()
    {
        bool open = Manager != null && Manager.shopOpened;
        if (open == shopWasOpen) return;
        shopWasOpen = open;
        if (open && currentTutorialStage == 9)
        {
            TutorialAdd();
            Play(OpenedScene);
        }
        else if (!open && currentTutorialStage == 12) TutorialAdd();
    }

    /// <summary>The first offer of the tutorial brings the first customer's advice.</summary>
    public void OfferRaised()
    {
        if (firstOfferSpoken || currentTutorialStage != 10) return;
        firstOfferSpoken = true;
        Speak(2);
    }

    public void OfferAnswered()
    {
        if (currentTutorialStage == 10) TutorialAdd();
    }
}
