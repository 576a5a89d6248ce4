using System.Collections;
using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A window that fades in while sliding a short way into place and fades out again (sliding back,
/// or on in the same direction), with authored events once it has opened and once it has closed.
/// It can open and close its inner windows together or one after another. Without a canvas group
/// it has nothing to fade, so it shows and hides at once.
/// </summary>
public class UIPopup : Component
{
    public enum FadeTransition { None = 0, SlideLeft = 1, SlideRight = 2, SlideUp = 3, SlideDown = 4 }

    // Frame times summed over a second fall a hair short of 1: count that as arrived.
    const float Arrived = 1e-4f;

    /// <summary>
    /// Stays true during the fade-out and turns false only when the window has closed.
    /// </summary>
    protected bool visible;
    /// <summary>
    /// Progress from 0 (hidden) to 1 (fully open); closing counts it back down.
    /// </summary>
    protected float visibleTimer;
    /// <summary>
    /// True from the start of a fade-out. Finishing leaves it set; the next opening clears it.
    /// </summary>
    protected bool reverseTimer;

    public CanvasGroup group;
    public float fadeInSpeed = 1f;
    public float fadeOutSpeed = 1f;
    public bool immediateOpenActions;
    public bool immediateCloseActions;
    public bool openActionsAfterSequence;
    Vector2 cachedPosition;
    public FadeTransition fadeTransition;
    public float transitionDistance = 10f;
    public bool transitionFollowThrough;
    public UIPopup[] innerPopups;
    public bool autoOpenAllInner;
    public bool openInSequence;
    public bool closeInSequence;
    public AuthoredEvent openEvent = new();
    public AuthoredEvent closeEvent = new();
    /// <summary>False for a window the player may walk on under.</summary>
    public bool freezesWorld = true;

    public RectTransform RTransform => transform as RectTransform;

    /// <summary>
    /// Setting this raises no events; OpenRaw, CloseRaw and the end of the fade do that. With a
    /// canvas group, setting false on a visible window only starts the fade-out, so the getter
    /// still returns true until it ends.
    /// </summary>
    public bool Visible
    {
        get => visible;
        set
        {
            if (value)
            {
                visibleTimer = 0f;
                visible = true;
                reverseTimer = false;
                gameObject.SetActive(true);
                // Nothing to fade, so the timer goes straight to 1: PopupLogic has no opening to
                // run and OpenSequence doesn't wait.
                if (!GroupExists()) visibleTimer = 1f;
            }
            else if (GroupExists())
            {
                if (visible)
                {
                    group.interactable = false;
                    group.blocksRaycasts = false;
                    // The fade-out starts from full even when the opening had not finished.
                    visibleTimer = 1f;
                    reverseTimer = true;
                }
                else
                {
                    visibleTimer = 0f;
                    gameObject.SetActive(false);
                }
            }
            else
            {
                visibleTimer = 0f;
                visible = false;
                gameObject.SetActive(false);
            }
        }
    }

    [NonSerialized] bool started;

    protected override void Start() { cachedPosition = Position; started = true; }

    /// <summary>Where it rests while open. Setting it (a shorter canvas brings a window in) moves it along by the same step.</summary>
    public Vector2 RestingPosition
    {
        get => started ? cachedPosition : Position;
        set
        {
            // Measured before the cached place changes, so a slide under way keeps its distance:
            // resting at 0 and now at -30, a new value of 20 moves the window to -10.
            var step = value - RestingPosition;
            if (started) cachedPosition = value;
            Position += step;
        }
    }

    protected override void Update()
    {
        if (visible) PopupLogic();
    }

    // Hidden by a parent while fading out (an outer window that finished first): that is closed.
    protected override void OnDisable()
    {
        if (visible && reverseTimer) FinishClosing();
        LeaveStack();
    }

    // Whoever opened it keeps or ends its own hold.
    void LeaveStack() => GameManager.instance?.windows.Close(gameObject, release: false);

    // Cancel answers "No" where the window asks, else closes it.
    void Cancel()
    {
        if (GetComponent<AnswerKeys>() is { } keys) keys.PressNo();
        else Close();
    }

    public virtual void Open()
    {
        gameObject.SetActive(true);
        GameManager.instance?.windows.Open(gameObject, Cancel, freezesWorld);
        if (InnerPopupsExist() && autoOpenAllInner)
        {
            if (isActiveAndEnabled) StartSequence(OpenInner());
            else OpenAllAtOnce(); // under a hidden parent: no frames to run a sequence in
        }
        else OpenRaw();
    }

    public virtual void Close()
    {
        // Fading out it no longer takes keys or holds the world.
        LeaveStack();
        if (InnerPopupsExist())
        {
            if (isActiveAndEnabled) StartSequence(CloseInner());
            else CloseAllAtOnce();
        }
        else CloseRaw();
    }

    public virtual void CloseImmediate()
    {
        if (GroupExists())
        {
            group.alpha = 0f;
            group.interactable = false;
            group.blocksRaycasts = false;
        }
        // Cleared before the object is switched off, so OnDisable doesn't take this for an
        // unfinished fade-out and raise the close event.
        visible = false;
        visibleTimer = 0f;
        gameObject.SetActive(false);
    }

    public virtual void OpenActions() => openEvent.Invoke(gameObject);
    public virtual void CloseActions() => closeEvent.Invoke(gameObject);

    public virtual void PopupLogic()
    {
        float dt = Time.deltaTime;
        if (reverseTimer)
        {
            visibleTimer -= dt * fadeOutSpeed;
            if (visibleTimer <= Arrived) FinishClosing();
        }
        else if (visibleTimer < 1f)
        {
            visibleTimer += dt * fadeInSpeed;
            if (visibleTimer >= 1f - Arrived)
            {
                visibleTimer = 1f;
                // An immediate event was already raised in OpenRaw.
                if (!immediateOpenActions && !openActionsAfterSequence) OpenActions();
                if (GroupExists())
                {
                    group.alpha = 1f;
                    group.blocksRaycasts = true;
                    group.interactable = true;
                    // The last eased step stops a fraction short of the resting place.
                    Position = cachedPosition;
                }
            }
        }
        if (GroupExists())
        {
            // On the frame a fade-out ends, reverseTimer is still set and the timer is 0, so this
            // call also puts the window back at its resting place for the next opening.
            if (reverseTimer) ReverseOpenFadeLogic(cachedPosition);
            else OpenFadeLogic(cachedPosition);
        }
    }

    public bool GroupExists()
    {
        // The lookup repeats while nothing is found, so a group added later is still picked up.
        if (group == null) group = GetComponent<CanvasGroup>();
        return group != null;
    }

    public bool InnerPopupsExist() => innerPopups != null && innerPopups.Length > 0;
    public bool FadeTransitionExists() => fadeTransition != FadeTransition.None;

    // Timed sequences, one step per frame on the window that runs them.

    public IEnumerator OpenSequence()
    {
        OpenRaw();
        while (visibleTimer < 1f) yield return null;
    }

    /// <summary>
    /// Ends at once for a window already hidden, because Visible has then put the timer back to 0.
    /// </summary>
    public IEnumerator CloseSequence()
    {
        CloseRaw();
        while (visibleTimer > 0f) yield return null;
    }

    /// <summary>
    /// This window opens first, then the inner ones in array order; CloseInner goes the opposite
    /// way and closes this one last, as the sequence runs on it.
    /// </summary>
    public IEnumerator OpenInner()
    {
        if (openInSequence)
        {
            yield return OpenSequence();
            foreach (var inner in innerPopups)
                if (inner != null) yield return inner.OpenSequence();
            if (openActionsAfterSequence) OpenActions();
        }
        else OpenAllAtOnce();
    }

    public IEnumerator CloseInner()
    {
        if (closeInSequence)
        {
            for (int i = innerPopups.Length - 1; i >= 0; i--)
                if (innerPopups[i] != null) yield return innerPopups[i].CloseSequence();
            yield return CloseSequence();
        }
        else CloseAllAtOnce();
    }

    public IEnumerator OpenInnerOnly()
    {
        if (!InnerPopupsExist()) yield break;
        if (openInSequence)
        {
            foreach (var inner in innerPopups)
                if (inner != null) yield return inner.OpenSequence();
        }
        else
        {
            // The visible flag is set as soon as a window starts to open, so the wait below
            // doesn't last through the fade-in. In CloseInnerOnly the same flag holds until each
            // fade-out is over.
            for (int i = innerPopups.Length - 1; i >= 0; i--) innerPopups[i]?.Open();
            while (AnyInner(false)) yield return null;
        }
    }

    public IEnumerator CloseInnerOnly()
    {
        if (!InnerPopupsExist()) yield break;
        if (closeInSequence)
        {
            for (int i = innerPopups.Length - 1; i >= 0; i--)
                if (innerPopups[i] != null) yield return innerPopups[i].CloseSequence();
        }
        else
        {
            for (int i = innerPopups.Length - 1; i >= 0; i--) innerPopups[i]?.Close();
            while (AnyInner(true)) yield return null;
        }
    }

    public IEnumerator OpenUntilClosed()
    {
        Open();
        while (visible) yield return null;
    }

    void OpenRaw()
    {
        visibleTimer = 0f;
        Visible = true;
        // Without a group PopupLogic never sees an arrival, so the event has to be raised here.
        if (!GroupExists() || immediateOpenActions) OpenActions();
    }

    void CloseRaw()
    {
        visibleTimer = 1f;
        Visible = false;
        if (!GroupExists() || immediateCloseActions) CloseActions();
    }

    void FinishClosing()
    {
        visibleTimer = 0f;
        // Must come before SetActive(false) below: that call triggers OnDisable, which would
        // otherwise finish the closing a second time and repeat the event.
        visible = false;
        if (!immediateCloseActions) CloseActions();
        if (GroupExists())
        {
            group.alpha = 0f;
            group.blocksRaycasts = false;
            group.interactable = false;
            gameObject.SetActive(false);
        }
    }

    void OpenAllAtOnce()
    {
        OpenRaw();
        foreach (var inner in innerPopups) inner?.Open();
    }

    void CloseAllAtOnce()
    {
        // Inner windows go first: if this one has no group it is switched off at once, and
        // OnDisable can finish only those children whose fade-out has already begun.
        for (int i = innerPopups.Length - 1; i >= 0; i--) innerPopups[i]?.Close();
        CloseRaw();
    }

    bool AnyInner(bool _visible)
    {
        foreach (var inner in innerPopups)
            if (inner != null && inner.visible == _visible) return true;
        return false;
    }

    void OpenFadeLogic(Vector2 slideInPosition)
    {
        float t = visibleTimer;
        if (t >= 1f) return;
        // Eases out: halfway through the time e is already 0.75, so a slide of 10 units has 2.5
        // left.
        float e = t * (2f - t);
        group.alpha = e;
        Position = Vector2.Lerp(slideInPosition + Offset(), slideInPosition, e);
    }

    void ReverseOpenFadeLogic(Vector2 slideInPosition)
    {
        float t = visibleTimer;
        if (t <= 0f)
        {
            group.alpha = 0f;
            Position = slideInPosition;
            return;
        }
        float e = t * (2f - t);
        group.alpha = e;
        // Follow-through leaves on the far side: a SlideUp window that came from below goes out
        // above. Otherwise it returns the way it came.
        var target = transitionFollowThrough ? slideInPosition - Offset() : slideInPosition + Offset();
        Position = Vector2.Lerp(slideInPosition, target, 1f - e);
    }

    /// <summary>Where the hidden window sits relative to its resting place.</summary>
    Vector2 Offset()
    {
        float d = transitionDistance;
        // The names give the direction of travel on opening, so the start lies on the opposite
        // side: SlideUp with a distance of 60 begins at y -60 and rises.
        return fadeTransition switch
        {
            FadeTransition.SlideLeft => new Vector2(d, 0f),
            FadeTransition.SlideRight => new Vector2(-d, 0f),
            FadeTransition.SlideUp => new Vector2(0f, -d),
            FadeTransition.SlideDown => new Vector2(0f, d),
            _ => Vector2.Zero,
        };
    }

    Vector2 Position
    {
        get => RTransform?.anchoredPosition ?? transform.localPosition;
        set
        {
            if (RTransform is { } rt) rt.anchoredPosition = value;
            else transform.localPosition = value;
        }
    }
}
