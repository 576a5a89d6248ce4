using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>One row of the end-of-day report.</summary>
public class ItemSoldRow : Component
{
    public Text Name;
    public Text Quantity;
    public Text Price;
}
