using System.Numerics;
using System.Runtime.CompilerServices;

namespace Shellbrook.Engine;

/// <summary>
/// The interface of one runtime: its canvases, the host's fonts and clipboard, the camera mapping,
/// deferred layout and the per-frame walk that feeds both pointer raycasts and drawing.
///
/// Host, once per frame after <see cref="Runtime.Step"/> (headless hosts too, without drawing):
///   var list = UiSystem.For(runtime).PrepareRender();
/// which runs the "before the canvases render" hooks, pending layout, text meshes and modifiers, and
/// fills the <see cref="CanvasRenderList"/>.
/// </summary>
public sealed class UiSystem
{
    static readonly ConditionalWeakTable<Runtime, UiSystem> systems = new();

    [ThreadStatic] static UiSystem lastUsed;

    public static UiSystem For(Runtime runtime)
    {
        var last = lastUsed;
        if (last != null && ReferenceEquals(last.runtime, runtime)) return last;
        if (runtime == null) throw new ArgumentNullException(nameof(runtime));
        return lastUsed = systems.GetValue(runtime, r => new UiSystem(r));
    }

    public readonly Runtime runtime;
    /// <summary>Text measuring; the host puts its fonts here. Headless metrics are deterministic.</summary>
    public IFontMetrics fontMetrics = HeadlessFontMetrics.Instance;
    public IClipboard clipboard = new MemoryClipboard();
    /// <summary>World position and window size to window pixels (origin top-left); null uses the main camera.</summary>
    public Func<Vector2, Vector2, Vector2> worldToScreen;
    /// <summary>Where the mouse is while no button is held (window pixels), set by the host each frame; null when unknown.
    /// It gives hover tints and aims the wheel; pressed pointers come from the input snapshot.</summary>
    public Vector2? mousePosition;
    /// <summary>Set to pin the window size; zero follows the input snapshot (or the reference size when unknown).</summary>
    public Vector2 fixedScreenSize;
    /// <summary>The player's interface size: 1.5 draws every canvas unit half as large again (the canvas is then 720 units tall).</summary>
    public float interfaceScale = 1f;

    /// <summary>Window pixels per canvas unit.</summary>
    public float PixelsPerUnit(Vector2 screen) => screen.Y > 0 ? screen.Y / CanvasHeight : 1f;

    /// <summary>The canvas height in canvas units.</summary>
    public float CanvasHeight => Canvas.ReferenceResolution.Y / (float.IsFinite(interfaceScale) && interfaceScale > 0f ? interfaceScale : 1f);

    internal readonly List<Canvas> canvases = new();
    readonly List<Action> willRender = new();
    // The hooks as they stood when drawing began: one added or removed by a hook waits for the next frame.
    Action[] willRenderNow = Array.Empty<Action>();
    bool willRenderChanged;
    internal readonly CanvasWalker walker;
    public readonly CanvasRenderList renderList = new();
    internal readonly LayoutRebuilder layout;
    internal readonly List<EventSystem> eventSystems = new();
    /// <summary>The event system that acts: the last one enabled.</summary>
    internal EventSystem eventSystem => eventSystems.Count > 0 ? eventSystems[^1] : null;
    internal readonly List<HorizontalOrVerticalLayoutGroup> layoutGroups = new();
    int fontVersionValue;
    int walkedFrame = -1;
    bool warnedNoCamera;

    UiSystem(Runtime runtime)
    {
        this.runtime = runtime;
        walker = new CanvasWalker(this);
        layout = new LayoutRebuilder(this);
    }

    public Vector2 screenSize
    {
        get
        {
            if (fixedScreenSize.X > 0 && fixedScreenSize.Y > 0) return fixedScreenSize;
            var s = runtime.input.screenSize;
            return s.X > 0 && s.Y > 0 ? s : Canvas.ReferenceResolution;
        }
    }

    /// <summary>Changes whenever the host swaps fonts (a language switch); texts lay themselves out again.</summary>
    public int fontVersion => fontVersionValue;
    public void FontsChanged() => fontVersionValue++;

    public EventSystem events => eventSystem;
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Registers a step that runs before every rendering of the canvases.</summary>
    public void AddWillRenderCanvases(Action step) { if (step != null && !willRender.Contains(step)) { willRender.Add(step); willRenderChanged = true; } }
    public void RemoveWillRenderCanvases(Action step) { if (willRender.Remove(step)) willRenderChanged = true; }

    internal void Register(Canvas c)
    {
        if (canvases.Contains(c)) return;
        int i = canvases.Count;
        while (i > 0 && canvases[i - 1].sortingOrder > c.sortingOrder) i--;
        canvases.Insert(i, c);
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);

    public Vector2 WorldToScreen(Vector2 world)
    {
        if (worldToScreen != null) return worldToScreen(world, screenSize);
        var camera = RenderRegistry.For(runtime).MainCamera;
        if (camera == null)
        {
            if (!warnedNoCamera) runtime.log.Warning("The interface has no camera to map world positions with.");
            warnedNoCamera = true;
            return Vector2.Zero;
        }
        return camera.WorldToScreenPoint(world, screenSize);
    }

    /// <summary>Runs pending layout and walks the canvases (layout, group alpha, clipping, raycast order).</summary>
    public void UpdateLayout()
    {
        for (int i = 0; i < layoutGroups.Count; i++) layoutGroups[i].CheckChildren();
        layout.RunPending();
        SortCanvases();
        walker.Walk();
        if (layout.HasPending)
        {
            // The walk found rectangles resized with the window: lay them out before anyone looks.
            layout.RunPending();
            walker.Walk();
        }
        walkedFrame = runtime.time.frameCount;
    }

    // Pointer queries walk at most once per frame unless something asked for a fresh layout.
    internal void EnsureWalked()
    {
        if (walkedFrame != runtime.time.frameCount || layout.HasPending) UpdateLayout();
    }

    /// <summary>Everything the host needs to draw the interface this frame, in draw order.</summary>
    public CanvasRenderList PrepareRender()
    {
        // Objects destroyed while the interface is prepared go at the next safe point, not mid-walk.
        runtime.BeginRender();
        try
        {
            if (willRenderChanged) { willRenderNow = willRender.ToArray(); willRenderChanged = false; }
            foreach (var step in willRenderNow)
            {
                try { step(); } catch (Exception e) { runtime.log.Exception(e, "before the canvases render"); }
            }
            UpdateLayout();
            renderList.Build(this, walker);
            return renderList;
        }
        finally { runtime.EndRender(); }
    }

    /// <summary>The topmost raycast target under a window point, or null (walks the canvases afresh).</summary>
    public Graphic Raycast(Vector2 screenPoint)
    {
        UpdateLayout();
        return walker.Raycast(screenPoint);
    }

    // For many queries in one frame: the walk is reused until the frame ends.
    internal Graphic RaycastThisFrame(Vector2 screenPoint)
    {
        EnsureWalked();
        return walker.Raycast(screenPoint);
    }

    /// <summary>Whether a pointer of this frame is over a raycast target (the event system also counts presses that began there).</summary>
    public bool IsPointerOverUI(int pointerId = 0)
    {
        if (eventSystem != null) return eventSystem.IsPointerOverUI(pointerId);
        return runtime.input.TryGetPointer(pointerId, out var p) && RaycastThisFrame(p.position) != null;
    }

    void SortCanvases()
    {
        // Insertion sort keeps the enable order among equal sorting orders and allocates nothing.
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].sortingOrder > c.sortingOrder) { canvases[j + 1] = canvases[j]; j--; }
            canvases[j + 1] = c;
        }
    }
}
