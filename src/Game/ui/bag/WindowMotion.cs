using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Draws a window's animator states: "Open" fades it in, "Close" fades it out (the state's
/// event then hides it), anything else shows it fully. Taps pass through while it closes.
/// </summary>
public class WindowMotion : Component
{
    public Animator anim;
    public CanvasGroup group;
    /// <summary>Keep taking taps while closing (a pop-up that closes on the very press that uses it).</summary>
    public bool keepTaps;

    protected override void LateUpdate()
    {
        if (anim == null || group == null) return;
        float t = Math.Clamp(anim.normalizedTime, 0f, 1f);
        string state = anim.GetCurrentStateName();
        float alpha = state switch { WindowAnimations.Opening => t, WindowAnimations.Closing => 1f - t, _ => 1f };
        group.alpha = alpha;
        group.blocksRaycasts = keepTaps || state != WindowAnimations.Closing;
    }
}
