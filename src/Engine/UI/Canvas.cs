using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// The root of an interface: a 1920x1080 reference canvas scaled to the window by height, so the canvas is
/// 1080 units tall (divided by the interface scale) and screenWidth/scale units wide. Elements draw in hierarchy order; root canvases
/// draw by <see cref="sortingOrder"/>, then in the order they were enabled.
/// Screen positions are window pixels with the origin top-left; canvas positions have it bottom-left.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    public int sortingOrder;
    [NonSerialized] float scale = 1f;
    [NonSerialized] Vector2 screen = ReferenceResolution;
    [NonSerialized] UiSystem uiCache;

    public RectTransform rectTransform => transform as RectTransform;
    /// <summary>Window pixels per canvas unit.</summary>
    public float scaleFactor { get { Refresh(); return scale; } }
    /// <summary>Canvas size in canvas units.</summary>
    public Vector2 size { get { Refresh(); return new Vector2(screen.X / scale, uiCache.CanvasHeight); } }
    public Vector2 screenSize { get { Refresh(); return screen; } }

    /// <summary>No canvas above it: it drives its own rectangle from the window.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    /// <summary>Makes a root canvas object with a rect transform.</summary>
    public static Canvas Create(string name = "Canvas", Scene scene = null, Runtime runtime = null)
    {
        runtime ??= scene?.runtime ?? Runtime.Current;
        var go = new GameObject(name, runtime, scene);
        go.AddComponent<RectTransform>();
        return go.AddComponent<Canvas>();
    }

    protected internal override void Awake()
    {
        if (transform is not RectTransform) gameObject.AddComponent<RectTransform>();
    }

    protected internal override void OnEnable()
    {
        if (transform is not RectTransform) gameObject.AddComponent<RectTransform>();
        var rt = rectTransform;
        rt.drivingCanvas = isRootCanvas ? this : null;
        var ui = UiSystem.For(runtime);
        ui.Register(this);
        // Pointers reach the interface through an event system; the main scene keeps one for the whole run.
        if (ui.eventSystem == null) new GameObject("EventSystem", runtime, runtime.scenes.mainScene).AddComponent<EventSystem>();
        rt.Sync();
    }

    protected internal override void OnDisable()
    {
        if (rectTransform is { } rt && rt.drivingCanvas == this) rt.drivingCanvas = null;
        UiSystem.For(runtime).Unregister(this);
    }

    void Refresh()
    {
        uiCache ??= UiSystem.For(runtime);
        screen = uiCache.screenSize;
        scale = uiCache.PixelsPerUnit(screen);
    }

    // Called by the root rect transform whenever it brings itself up to date.
    internal void DriveRoot(RectTransform rt)
    {
        Refresh();
        rt.SetRootLayout(new Vector2(screen.X / scale, uiCache.CanvasHeight));
    }

    public Vector2 ScreenToCanvasPoint(Vector2 screenPoint)
    {
        Refresh();
        return new Vector2(screenPoint.X / scale, (screen.Y - screenPoint.Y) / scale);
    }

    public Vector2 CanvasToScreenPoint(Vector2 canvasPoint)
    {
        Refresh();
        return new Vector2(canvasPoint.X * scale, screen.Y - canvasPoint.Y * scale);
    }

    /// <summary>The canvas point over a world position, seen by the main camera.</summary>
    public Vector2 WorldToCanvasPoint(Vector2 world)
    {
        var ui = UiSystem.For(runtime);
        return ScreenToCanvasPoint(ui.WorldToScreen(world));
    }

    /// <summary>How many of the element's four corners lie on the screen (0 to 4; edges count as on).</summary>
    public int RectCornersOnScreen(RectTransform element)
    {
        if (element == null) return 0;
        Span<Vector2> c = stackalloc Vector2[4];
        element.GetWorldCorners(c);
        Refresh();
        int n = 0;
        for (int i = 0; i < 4; i++)
        {
            var s = CanvasToScreenPoint(c[i]);
            if (s.X >= 0 && s.X <= screen.X && s.Y >= 0 && s.Y <= screen.Y) n++;
        }
        return n;
    }
}
