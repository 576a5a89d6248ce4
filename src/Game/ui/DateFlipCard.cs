using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Shows the date card's flip frames while the flip plays and hides them at rest, so the day's number reads clearly.</summary>
public class DateFlipCard : Component
{
    public Image card;

    public void ShowFlip()
    {
        if (card != null && !Flashes.Off) card.color = Color.white;
    }

    public void HideFlip()
    {
        if (card != null) card.color = Color.clear;
    }
}
