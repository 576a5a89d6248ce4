/*
 * Turns pointer events into two flags and, on each Update, into a tint on the target graphic. The
 * state is not stored: currentState works it out from the flags and IsInteractable each time it is
 * read, so a canvas group that blocks interaction shows at the next Update without any
 * notification.
 */
namespace Shellbrook.Engine;

/// <summary>
/// Base of the controls: interactable (its own flag and every canvas group above), and a colour tint on its
/// target graphic for the normal, highlighted (pointer over), pressed and disabled states.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public enum State { Normal, Highlighted, Pressed, Disabled }

    public bool interactable = true;
    public Graphic targetGraphic;
    public Color normalColor = Color.white;
    public Color highlightedColor = new(0.96f, 0.96f, 0.96f, 1f);
    public Color pressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    [NonSerialized] protected bool pointerInside, pointerDown;

    public RectTransform rectTransform => transform as RectTransform;

    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(gameObject);

    /// <summary>
    /// The order of the tests is the priority. A control pressed and then left by the pointer still
    /// reads as pressed, because leaving clears only pointerInside.
    /// </summary>
    public State currentState => !IsInteractable() ? State.Disabled : pointerDown ? State.Pressed : pointerInside ? State.Highlighted : State.Normal;

    public Color currentTint => currentState switch
    {
        State.Disabled => disabledColor,
        State.Pressed => pressedColor,
        State.Highlighted => highlightedColor,
        _ => normalColor,
    };

    protected internal override void Awake()
    {
        if (transform is not RectTransform) gameObject.AddComponent<RectTransform>();
        targetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void Update()
    {
        if (targetGraphic != null) targetGraphic.tint = currentTint;
    }

    protected internal override void OnDisable()
    {
        // Cleared so that a control disabled while held does not come back pressed when it is
        // enabled again.
        pointerInside = pointerDown = false;
        if (targetGraphic != null) targetGraphic.tint = Color.white;
    }

    /// <summary>
    /// Only the press is gated. Enter and exit are recorded even while disabled, so a control that
    /// becomes interactable under a resting pointer highlights without a new enter event.
    /// </summary>
    public virtual void OnPointerDown(PointerEventData e) { if (IsInteractable()) pointerDown = true; }
    public virtual void OnPointerUp(PointerEventData e) => pointerDown = false;
    public virtual void OnPointerEnter(PointerEventData e) => pointerInside = true;
    public virtual void OnPointerExit(PointerEventData e) => pointerInside = false;
}
