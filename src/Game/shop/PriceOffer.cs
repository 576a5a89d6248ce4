using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The offer tag's animator: "OpenUp" when the player opens it, "Close" to close; the end of closing removes the tag.</summary>
public class PriceOffer : Component
{
    public const string Offered = "Offered";
    public const string Opened = "Opened";
    public const string Closing = "Closing";

    public Animator anim;

    public bool IsOpen => anim != null && anim.IsInState(Opened);

    /// <summary>Run by the end of the closing animation.</summary>
    public void Remove() => Destroy(gameObject);
}
