using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>A target for the end of a closing animation: hides its own object.</summary>
public class UIController : Component
{
    public void SetActiveFalse() => gameObject.SetActive(false);
}
