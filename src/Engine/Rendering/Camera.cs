using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// An orthographic camera centred on its object. The designed view is <see cref="viewWidthPx"/> x <see cref="viewHeightPx"/>
/// art pixels (320 x 180 = 20 x 11.25 units for the main camera), scaled into the window by the largest whole
/// factor that fits (windows smaller than the view get a fractional fit). The camera fills its whole part of the
/// window at that scale, so a window of another shape shows more world around the designed view, not bars.
/// Screen points are window pixels with the origin at the top left.
/// </summary>
public class Camera : Component
{
    /// <summary>Half the view height in world units.</summary>
    public float orthographicSize = 5.625f;
    public int viewWidthPx = 320, viewHeightPx = 180;
    /// <summary>Cameras draw in rising depth.</summary>
    public float depth;
    public Color backgroundColor = new(0.08f, 0.09f, 0.12f, 1f);
    public bool isMain;
    /// <summary>Part of the letterboxed view this camera draws into, in fractions with the origin bottom left.</summary>
    public UiRect viewportRect = new(0, 0, 1, 1);
    /// <summary>Collision layers of the objects this camera draws.</summary>
    public int cullingMask = ~0;

    [NonSerialized] internal readonly long creationOrder = RenderOrder.Next();

    /// <summary>The main camera of the current runtime, or null.</summary>
    public static Camera main => Runtime.Current == null ? null : RenderRegistry.For(Runtime.Current).MainCamera;

    public Vector2 position => transform.position;

    /// <summary>Width over height of what this camera shows.</summary>
    public float aspect => viewWidthPx * viewportRect.width / MathF.Max(1e-6f, viewHeightPx * viewportRect.height);

    /// <summary>The world rectangle in view in the current window.</summary>
    public UiRect worldView
    {
        get
        {
            var size = visibleWorldSize;
            var p = position;
            return new UiRect(p.X - size.X * 0.5f, p.Y - size.Y * 0.5f, size.X, size.Y);
        }
    }

    /// <summary>Width and height in world units of what the camera shows in the current window (the designed
    /// view while no window size is known). Camera followers clamp with it.</summary>
    public Vector2 visibleWorldSize
    {
        get
        {
            var screen = runtime?.input.screenSize ?? Vector2.Zero;
            if (screen.X <= 0 || screen.Y <= 0) return new Vector2(orthographicSize * 2f * aspect, orthographicSize * 2f);
            return VisibleWorldSize(screen);
        }
    }

    /// <summary>Width and height in world units of what the camera shows in a window of the given size.</summary>
    public Vector2 VisibleWorldSize(Vector2 screenSize)
    {
        var s = GetScreenRect(screenSize);
        float ppu = ScreenPixelsPerUnit(screenSize);
        return new Vector2(s.width / ppu, s.height / ppu);
    }

    /// <summary>Window pixels per world unit: the art pixels per unit times the whole-number scale.</summary>
    public float ScreenPixelsPerUnit(Vector2 screenSize) => MathF.Max(1e-6f, pixelsPerUnit * FitScale(screenSize, viewWidthPx, viewHeightPx));

    /// <summary>Art pixels per world unit in this camera's own target.</summary>
    public float pixelsPerUnit => viewHeightPx * viewportRect.height / (2f * orthographicSize);

    /// <summary>Scale of the view in the window: whole when the view fits at least once, else fractional.</summary>
    public static float FitScale(Vector2 screenSize, int viewWidthPx, int viewHeightPx)
    {
        float fit = MathF.Min(screenSize.X / viewWidthPx, screenSize.Y / viewHeightPx);
        return fit >= 1f ? MathF.Floor(fit) : MathF.Max(fit, 1e-6f);
    }

    /// <summary>Where the designed view sits in the window, centred (x, y = top-left corner).</summary>
    public UiRect GetViewRect(Vector2 screenSize)
    {
        float k = FitScale(screenSize, viewWidthPx, viewHeightPx);
        float w = viewWidthPx * k, h = viewHeightPx * k;
        return new UiRect(MathF.Floor((screenSize.X - w) * 0.5f), MathF.Floor((screenSize.Y - h) * 0.5f), w, h);
    }

    /// <summary>The window area this camera draws into (x, y = top-left corner): its viewport part of the whole window.</summary>
    public UiRect GetScreenRect(Vector2 screenSize)
    {
        var r = viewportRect;
        return new UiRect(r.x * screenSize.X, (1f - r.y - r.height) * screenSize.Y, r.width * screenSize.X, r.height * screenSize.Y);
    }

    /// <summary>The window point the camera's position maps to: the middle of its part of the designed view, so
    /// that at a whole-number scale it falls on a pixel corner and the art grid stays exact.</summary>
    public Vector2 ScreenCentre(Vector2 screenSize)
    {
        var v = GetViewRect(screenSize);
        var r = viewportRect;
        return new Vector2(v.x + (r.x + r.width * 0.5f) * v.width, v.y + (1f - r.y - r.height * 0.5f) * v.height);
    }

    public Vector2 WorldToScreenPoint(Vector2 world, Vector2 screenSize)
    {
        var c = ScreenCentre(screenSize);
        float ppu = ScreenPixelsPerUnit(screenSize);
        var d = world - position;
        return new Vector2(c.X + d.X * ppu, c.Y - d.Y * ppu);
    }

    public Vector2 ScreenToWorldPoint(Vector2 screen, Vector2 screenSize)
    {
        var c = ScreenCentre(screenSize);
        float ppu = ScreenPixelsPerUnit(screenSize);
        var p = position;
        return new Vector2(p.X + (screen.X - c.X) / ppu, p.Y - (screen.Y - c.Y) / ppu);
    }

    public bool Draws(int layer) => (cullingMask & (1 << layer)) != 0;

    protected internal override void OnEnable() => RenderRegistry.For(runtime).Add(this);
    protected internal override void OnDisable() => RenderRegistry.For(runtime).Remove(this);
}
