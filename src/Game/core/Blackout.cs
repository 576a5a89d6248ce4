/*
 * Fades run as sequences that step once a frame, moving the image's alpha by the elapsed time and
 * recording the phase in fadeStatus. FadeOut leaves the image catching pointer input until a
 * FadeIn ends. Callers chain work, such as switching areas, through the callback, which runs after
 * the final status is set.
 */
using System.Collections;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The full-screen fade used by every transition. While dark or darkening it swallows all pointer
/// input. Each direction takes one second.
/// </summary>
public partial class Blackout : Component
{
    public enum FadeStatus { White = 0, FadeToBlack = 1, FadeToWhite = 2, Black = 3 }

    public static Blackout instance { get => GameContext.Current.blackout; set => GameContext.Current.blackout = value; }

    public Image image;
    public FadeStatus fadeStatus = FadeStatus.White;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // A newer Blackout may have registered itself in Awake already, so only the current holder
        // clears the slot.
        if (instance == this) instance = null;
    }

    public void FadeOut(Action onFadeOutEnd = null) => StartSequence(FadeOutSequence(onFadeOutEnd));

    public void FadeIn(Action onFadeInEnd = null) => StartSequence(FadeInSequence(onFadeInEnd));

    /// <summary>Opaque black at once (a restored game starts behind it).</summary>
    public void SetBlack()
    {
        if (image == null) return;
        image.color = Color.black;
        image.raycastTarget = true;
    }

    IEnumerator FadeOutSequence(Action done)
    {
        if (image != null) image.raycastTarget = true;
        fadeStatus = FadeStatus.FadeToBlack;
        for (float t = 0f; t < 1f; t += Time.deltaTime)
        {
            SetAlpha(t);
            yield return null;
        }
        fadeStatus = FadeStatus.Black;
        done?.Invoke();
    }

    IEnumerator FadeInSequence(Action done)
    {
        fadeStatus = FadeStatus.FadeToWhite;
        for (float t = 0f; t < 1f; t += Time.deltaTime)
        {
            SetAlpha(1f - t);
            yield return null;
        }
        // The loop stops before setting alpha to 0: with frames of 0.25 s its last value is 1 -
        // 0.75 = 0.25, and this clears the rest.
        SetAlpha(0f);
        if (image != null) image.raycastTarget = false;
        fadeStatus = FadeStatus.White;
        done?.Invoke();
    }

    void SetAlpha(float a)
    {
        if (image != null) image.color = image.color.WithAlpha(a);
    }
}
