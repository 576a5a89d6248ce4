using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// An orthographic camera centred on its object. The view is <see cref="viewWidthPx"/> x <see cref="viewHeightPx"/>
/// art pixels (320 x 180 = 20 x 11.25 units for the main camera), scaled into the window by the largest whole
/// factor that fits and letterboxed; windows smaller than the view get a fractional fit.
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

    /// <summary>The world size in view, in units: 20 x 11.25 for the designed view, more when the window shows extra world.</summary>
    public Vector2 viewSize => new(orthographicSize * 2f * aspect, orthographicSize * 2f);

    /// <summary>The world rectangle in view.</summary>
    public UiRect worldView
    {
        get
        {
            var size = viewSize;
            var p = position;
            return new UiRect(p.X - size.X * 0.5f, p.Y - size.Y * 0.5f, size.X, size.Y);
        }
    }

    /// <summary>Art pixels per world unit in this camera's own target.</summary>
    public float pixelsPerUnit => viewHeightPx * viewportRect.height / (2f * orthographicSize);

    /// <summary>Scale of the view in the window: whole when the view fits at least once, else fractional.</summary>
    public static float FitScale(Vector2 screenSize, int viewWidthPx, int viewHeightPx)
    {
        float fit = MathF.Min(screenSize.X / viewWidthPx, screenSize.Y / viewHeightPx);
        return fit >= 1f ? MathF.Floor(fit) : MathF.Max(fit, 1e-6f);
    }

    /// <summary>The letterboxed area of the whole view in the window (x, y = top-left corner).</summary>
    public UiRect GetViewRect(Vector2 screenSize)
    {
        float k = FitScale(screenSize, viewWidthPx, viewHeightPx);
        float w = viewWidthPx * k, h = viewHeightPx * k;
        return new UiRect(MathF.Floor((screenSize.X - w) * 0.5f), MathF.Floor((screenSize.Y - h) * 0.5f), w, h);
    }

    /// <summary>The window area this camera draws into (x, y = top-left corner).</summary>
    public UiRect GetScreenRect(Vector2 screenSize)
    {
        var v = GetViewRect(screenSize);
        var r = viewportRect;
        return new UiRect(v.x + r.x * v.width, v.y + (1f - r.y - r.height) * v.height, r.width * v.width, r.height * v.height);
    }

    public Vector2 WorldToScreenPoint(Vector2 world, Vector2 screenSize)
    {
        var s = GetScreenRect(screenSize);
        float ppu = s.height / (2f * orthographicSize);
        var d = world - position;
        return new Vector2(s.x + s.width * 0.5f + d.X * ppu, s.y + s.height * 0.5f - d.Y * ppu);
    }

    public Vector2 ScreenToWorldPoint(Vector2 screen, Vector2 screenSize)
    {
        var s = GetScreenRect(screenSize);
        float ppu = s.height / (2f * orthographicSize);
        var p = position;
        return new Vector2(p.X + (screen.X - s.x - s.width * 0.5f) / ppu, p.Y - (screen.Y - s.y - s.height * 0.5f) / ppu);
    }

    /// <summary>A world point in this camera's own pixel target (origin top left), for a host that draws at art resolution.</summary>
    public Vector2 WorldToViewPixel(Vector2 world)
    {
        float ppu = pixelsPerUnit;
        var d = world - position;
        return new Vector2(viewWidthPx * viewportRect.width * 0.5f + d.X * ppu, viewHeightPx * viewportRect.height * 0.5f - d.Y * ppu);
    }

    public bool Draws(int layer) => (cullingMask & (1 << layer)) != 0;

    protected internal override void OnEnable() => RenderRegistry.For(runtime).Add(this);
    protected internal override void OnDisable() => RenderRegistry.For(runtime).Remove(this);
}
