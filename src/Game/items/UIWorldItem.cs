using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Reports an interface element coming fully onto the screen and leaving it entirely, checked just
/// before the canvases are drawn.
/// </summary>
public class UIWorldItem : Component
{
    /// <summary>Authored; the checks don't read it.</summary>
    public Vector3 worldPos;
    public bool visible;
    public AuthoredEvent onVisible = new();
    public AuthoredEvent onNotVisible = new();

    [NonSerialized] Action step;

    protected override void Start()
    {
        step = Check;
        UiSystem.For(runtime).AddWillRenderCanvases(step);
    }

    protected override void OnDestroy()
    {
        if (step != null) UiSystem.For(runtime).RemoveWillRenderCanvases(step);
    }

    /// <summary>One check; the canvas runs it before every render.</summary>
    public void Check()
    {
        var rt = transform as RectTransform;
        var canvas = rt?.canvas;
        if (canvas == null) return;
        int corners = canvas.RectCornersOnScreen(rt);
        if (visible)
        {
            if (corners == 0)
            {
                visible = false;
                onNotVisible.Invoke(gameObject);
            }
        }
        else if (corners == 4)
        {
            visible = true;
            onVisible.Invoke(gameObject);
        }
    }
}
