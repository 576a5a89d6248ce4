using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// The on-screen stick. This element is the touch zone (give it a raycast target, even a clear image); the
/// base and the knob are its children. Fixed: the base stays at its place. Floating: the base is hidden until
/// a pointer goes down in the zone, then appears under it. Dragging gives <see cref="direction"/> (length at
/// most 1); the host feeds keys and gamepad into <see cref="externalDirection"/>, and the larger of the two wins.
/// </summary>
public sealed class VirtualJoystick : Component, IPointerDownHandler, IPointerUpHandler
{
    public enum Mode { Fixed, Floating }

    public Mode mode = Mode.Fixed;
    public RectTransform background;
    public RectTransform handle;
    /// <summary>How far the knob travels, in base radii.</summary>
    public float handleRange = 1f;
    /// <summary>Drags shorter than this fraction of the radius give no direction.</summary>
    public float deadZone;
    /// <summary>Set each frame by the host from WASD, arrows or the gamepad stick.</summary>
    [NonSerialized] public Vector2 externalDirection;

    [NonSerialized] Vector2 dragDirection;
    [NonSerialized] int pointerId = -1;
    [NonSerialized] Vector2 restPosition;
    [NonSerialized] bool restTaken;

    public RectTransform rectTransform => transform as RectTransform;

    /// <summary>The drag's direction or the external one, whichever is longer; never longer than 1.</summary>
    public Vector2 direction
    {
        get
        {
            var ext = externalDirection;
            if (ext.LengthSquared() > 1f) ext = Vector2.Normalize(ext);
            return ext.LengthSquared() > dragDirection.LengthSquared() ? ext : dragDirection;
        }
    }

    public float Horizontal => direction.X;
    public float Vertical => direction.Y;
    public bool isHeld => pointerId >= 0;

    public void SetMode(Mode newMode)
    {
        mode = newMode;
        Release();
    }

    protected internal override void Awake()
    {
        if (transform is not RectTransform) gameObject.AddComponent<RectTransform>();
    }

    protected internal override void Start()
    {
        TakeRest();
        Release();
    }

    void TakeRest()
    {
        if (restTaken || background == null) return;
        restPosition = background.anchoredPosition;
        restTaken = true;
    }

    protected internal override void OnDisable() => Release();

    public void OnPointerDown(PointerEventData e)
    {
        if (pointerId >= 0 || background == null) return;
        TakeRest();
        pointerId = e.pointerId;
        if (mode == Mode.Floating)
        {
            background.gameObject.SetActive(true);
            background.position = e.canvasPosition;
        }
        Follow(e.canvasPosition);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (e.pointerId == pointerId) Release();
    }

    // Follows the pointer every frame without waiting for a drag to begin.
    protected internal override void Update()
    {
        if (pointerId < 0) return;
        if (!runtime.input.TryGetPointer(pointerId, out var p)) { Release(); return; }
        var canvas = rectTransform.canvas;
        Follow(canvas != null ? canvas.ScreenToCanvasPoint(p.position) : p.position);
        if (p.phase == PointerPhase.Ended) Release();
    }

    void Follow(Vector2 canvasPoint)
    {
        var center = background.TransformPoint(background.rect.center);
        float radius = background.rect.width * 0.5f * background.lossyScale.X;
        if (radius <= 0f) { dragDirection = Vector2.Zero; return; }
        var v = (canvasPoint - center) / radius;
        if (v.LengthSquared() > 1f) v = Vector2.Normalize(v);
        dragDirection = v.Length() < deadZone ? Vector2.Zero : v;
        if (handle != null) handle.anchoredPosition = v * (background.rect.width * 0.5f) * handleRange;
    }

    void Release()
    {
        pointerId = -1;
        dragDirection = Vector2.Zero;
        if (handle != null) handle.anchoredPosition = Vector2.Zero;
        if (background == null) return;
        if (restTaken) background.anchoredPosition = restPosition;
        background.gameObject.SetActive(mode == Mode.Fixed);
    }
}
