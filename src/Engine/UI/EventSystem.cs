using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// Turns this frame's pointers (runtime.input; id 0 is the mouse) into pointer events on the topmost raycast
/// target under each: down, up, click, enter, exit, begin drag, drag, end drag, drop, and the wheel as scroll.
/// A drag starts once the pointer has moved <see cref="dragThreshold"/> window pixels from where it went down;
/// a press whose drag is taken by another object does not click. One per runtime acts: the last enabled.
/// A canvas makes one in the main scene when there is none.
/// </summary>
public sealed class EventSystem : Component
{
    public float dragThreshold = 10f;

    [NonSerialized] readonly Dictionary<int, PointerEventData> pointers = new();
    [NonSerialized] GameObject selected;
    [NonSerialized] Vector2 lastMousePosition;
    [NonSerialized] int processedFrame = -1;

    /// <summary>The event system of the current runtime, or null.</summary>
    public static EventSystem current => Runtime.Current == null ? null : UiSystem.For(Runtime.Current).eventSystem;

    public GameObject currentSelectedGameObject => selected;

    protected internal override void OnEnable() => UiSystem.For(runtime).eventSystems.Add(this);
    protected internal override void OnDisable() => UiSystem.For(runtime).eventSystems.Remove(this);

    protected internal override void Update() => Process();

    /// <summary>Whether the pointer is over the interface, or its current press began there (so it is no tap on the world).</summary>
    public bool IsPointerOverUI(int pointerId = 0)
    {
        if (!runtime.input.TryGetPointer(pointerId, out var p)) return false;
        if (p.phase != PointerPhase.Began && pointers.TryGetValue(pointerId, out var d) && d.pressedOnUi) return true;
        return UiSystem.For(runtime).RaycastThisFrame(p.position) != null;
    }

    /// <summary>Gives keyboard focus to an object (a text input); null clears it.</summary>
    public void SetSelectedGameObject(GameObject go)
    {
        if (go == selected) return;
        var old = selected;
        selected = go;
        if (old != null) Execute<IDeselectHandler>(old, null, static (h, _) => h.OnDeselect());
        if (go != null) Execute<ISelectHandler>(go, null, static (h, _) => h.OnSelect());
    }

    /// <summary>Handles this frame's input once (the frame step calls it); only the runtime's current event system acts.</summary>
    public void Process()
    {
        if (processedFrame == Time.frameCount || UiSystem.For(runtime).eventSystem != this) return;
        processedFrame = Time.frameCount;
        var ui = UiSystem.For(runtime);
        ui.UpdateLayout();
        foreach (var d in pointers.Values) d.seen = false;
        var input = runtime.input.current;
        for (int i = 0; i < input.pointers.Count; i++)
        {
            var p = input.pointers[i];
            if (!pointers.TryGetValue(p.id, out var d)) pointers[p.id] = d = new PointerEventData { pointerId = p.id, ui = ui };
            d.seen = true;
            Handle(ui, d, p);
            if (p.id == 0) lastMousePosition = p.position;
        }
        // A pointer that vanished without ending lets go where it was last.
        foreach (var d in pointers.Values)
            if (!d.seen && (d.pressed || d.pointerEnter != null))
            {
                if (d.pressed) Release(d, d.pointerCurrentRaycast);
                if (d.pointerId != 0 || ui.mousePosition == null) Hover(d, null);
            }
        // The free mouse hovers as pointer 0.
        if (ui.mousePosition is { } mouse && !runtime.input.TryGetPointer(0, out _))
        {
            if (!pointers.TryGetValue(0, out var d)) pointers[0] = d = new PointerEventData { pointerId = 0, ui = ui };
            d.position = mouse;
            d.pointerCurrentRaycast = ui.RaycastThisFrame(mouse)?.gameObject;
            Hover(d, d.pointerCurrentRaycast);
            lastMousePosition = mouse;
        }
        if (input.scroll != 0f) Scroll(ui, input.scroll);
    }

    void Handle(UiSystem ui, PointerEventData d, Pointer p)
    {
        var hit = ui.RaycastThisFrame(p.position)?.gameObject;
        d.delta = d.pressed ? p.position - d.position : Vector2.Zero;
        d.position = p.position;
        d.pointerCurrentRaycast = hit;
        switch (p.phase)
        {
            case PointerPhase.Began:
                if (d.pressed) Release(d, hit);
                Hover(d, hit);
                Press(d, hit);
                break;
            case PointerPhase.Ended:
                Hover(d, hit);
                if (d.pressed) { DragStep(d); Release(d, hit); }
                if (p.id != 0 || ui.mousePosition == null) Hover(d, null); // a lifted touch is over nothing; a mouse stays
                break;
            default:
                Hover(d, hit);
                if (d.pressed) DragStep(d);
                break;
        }
    }

    void Press(PointerEventData d, GameObject hit)
    {
        d.pressed = true;
        d.pressedOnUi = hit != null;
        d.pressPosition = d.position;
        d.delta = Vector2.Zero;
        d.eligibleForClick = true;
        d.dragging = false;
        d.rawPointerPress = hit;
        var down = ExecuteHierarchy<IPointerDownHandler>(hit, d, static (h, e) => h.OnPointerDown(e));
        d.pointerClick = GetEventHandler<IPointerClickHandler>(hit);
        d.pointerPress = down ?? d.pointerClick;
        d.pointerDrag = GetEventHandler<IDragHandler>(hit);
        SetSelectedGameObject(GetEventHandler<ISelectHandler>(hit));
    }

    void DragStep(PointerEventData d)
    {
        if (d.pointerDrag == null) return;
        if (!d.dragging && Vector2.Distance(d.position, d.pressPosition) >= dragThreshold)
        {
            d.dragging = true;
            Execute<IBeginDragHandler>(d.pointerDrag, d, static (h, e) => h.OnBeginDrag(e));
            if (d.pointerPress != d.pointerDrag)
            {
                Execute<IPointerUpHandler>(d.pointerPress, d, static (h, e) => h.OnPointerUp(e));
                d.eligibleForClick = false;
                d.pointerPress = null;
                d.rawPointerPress = null;
            }
        }
        if (d.dragging && d.delta != Vector2.Zero) Execute<IDragHandler>(d.pointerDrag, d, static (h, e) => h.OnDrag(e));
    }

    void Release(PointerEventData d, GameObject hit)
    {
        Execute<IPointerUpHandler>(d.pointerPress, d, static (h, e) => h.OnPointerUp(e));
        var click = GetEventHandler<IPointerClickHandler>(hit);
        if (d.eligibleForClick && d.pointerClick != null && d.pointerClick == click)
            Execute<IPointerClickHandler>(click, d, static (h, e) => h.OnPointerClick(e));
        if (d.dragging && d.pointerDrag != null)
        {
            ExecuteHierarchy<IDropHandler>(hit, d, static (h, e) => h.OnDrop(e));
            Execute<IEndDragHandler>(d.pointerDrag, d, static (h, e) => h.OnEndDrag(e));
        }
        d.pressed = false;
        d.dragging = false;
        d.eligibleForClick = false;
        d.pointerPress = d.rawPointerPress = d.pointerClick = d.pointerDrag = null;
    }

    // Exit goes to the objects left behind, enter to the new ones, up to the ancestor they share.
    void Hover(PointerEventData d, GameObject hit)
    {
        var old = d.pointerEnter;
        if (old == hit) return;
        var common = CommonAncestor(old, hit);
        d.pointerEnter = hit;
        for (var t = old?.transform; t != null && t != common; t = t.parent)
            Execute<IPointerExitHandler>(t.gameObject, d, static (h, e) => h.OnPointerExit(e));
        for (var t = hit?.transform; t != null && t != common; t = t.parent)
            Execute<IPointerEnterHandler>(t.gameObject, d, static (h, e) => h.OnPointerEnter(e));
    }

    void Scroll(UiSystem ui, float amount)
    {
        var pos = runtime.input.TryGetPointer(0, out var p) ? p.position : ui.mousePosition ?? lastMousePosition;
        var hit = ui.RaycastThisFrame(pos)?.gameObject;
        if (!pointers.TryGetValue(0, out var d)) pointers[0] = d = new PointerEventData { pointerId = 0, ui = ui };
        d.scrollDelta = amount;
        d.position = pos;
        ExecuteHierarchy<IScrollHandler>(hit, d, static (h, e) => h.OnScroll(e));
        d.scrollDelta = 0f;
    }

    static Transform CommonAncestor(GameObject a, GameObject b)
    {
        if (a == null || b == null) return null;
        for (var ta = a.transform; ta != null; ta = ta.parent)
            for (var tb = b.transform; tb != null; tb = tb.parent)
                if (ta == tb) return ta;
        return null;
    }

    /// <summary>The hit object or its nearest ancestor with a handler of this kind.</summary>
    public static GameObject GetEventHandler<T>(GameObject go) where T : class
    {
        for (var t = go?.transform; t != null; t = t.parent)
            if (HasHandler<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    static bool HasHandler<T>(GameObject go) where T : class
    {
        if (go.IsDestroyed) return false;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].isActiveAndEnabled) return true;
        return false;
    }

    static GameObject ExecuteHierarchy<T>(GameObject go, PointerEventData d, Action<T, PointerEventData> call) where T : class
    {
        var target = GetEventHandler<T>(go);
        if (target != null) Execute(target, d, call);
        return target;
    }

    static void Execute<T>(GameObject go, PointerEventData d, Action<T, PointerEventData> call) where T : class
    {
        if (go == null || go.IsDestroyed) return;
        var log = go.runtime.log;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T h || !comps[i].isActiveAndEnabled) continue;
            try { call(h, d); }
            catch (Exception e) { log.Exception(e, comps[i]); }
        }
    }
}
