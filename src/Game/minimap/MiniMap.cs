using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The village map window: the map picture is kept a centred square of the canvas. On the desktop the
/// canvas changes size with the window, so the fit is made again from the map's full-canvas anchors
/// whenever the canvas size changes, never on top of an earlier fit.
/// </summary>
public class MiniMap : Component
{
    public RectTransform map;
    public RectTransform canvas;

    Vector2 baseMin, baseMax;
    Vector2 fittedFor = new(-1f, -1f);

    protected override void Awake()
    {
        if (map == null) return;
        baseMin = map.anchorMin;
        baseMax = map.anchorMax;
    }

    protected override void Start() => Fit();

    // The world stands still while the map is open.
    protected override void OnEnable() => GameManager.instance?.windows.Open(gameObject, OpenOrCloseMiniMap);

    protected override void OnDisable() => GameManager.instance?.windows.Close(gameObject);

    protected override void Update()
    {
        if (canvas != null && canvas.rect.size != fittedFor) Fit();
    }

    public void Fit()
    {
        if (map == null || canvas == null) return;
        var size = canvas.rect.size;
        fittedFor = size;
        var (min, max) = Square(size.X, size.Y, baseMin, baseMax);
        map.anchorMin = min;
        map.anchorMax = max;
    }

    /// <summary>The anchors that leave a centred square of side min(w, h) inside the given ones.</summary>
    public static (Vector2 min, Vector2 max) Square(float w, float h, Vector2 min, Vector2 max)
    {
        if (w <= 0f || h <= 0f) return (min, max);
        if (w >= h)
        {
            float m = (w - h) * 0.5f / w;
            return (new Vector2(m, min.Y), new Vector2(1f - m, max.Y));
        }
        float n = (h - w) * 0.5f / h;
        return (new Vector2(min.X, n), new Vector2(max.X, 1f - n));
    }

    public void OpenOrCloseMiniMap()
    {
        bool open = !gameObject.activeSelf;
        gameObject.SetActive(open);
    }
}
