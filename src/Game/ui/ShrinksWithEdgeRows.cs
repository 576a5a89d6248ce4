using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// The joystick's zone draws its stick at the share the edge rows are drawn at, from its corner, so on a
/// narrow or short screen the stick keeps clear of the buttons as they come in; the zone still takes the
/// same part of the screen.
/// </summary>
public class ShrinksWithEdgeRows : Component
{
    [NonSerialized] Vector2 designMax;
    [NonSerialized] float applied = 1f;

    protected override void Awake() => designMax = ((RectTransform)transform).anchorMax;

    protected override void LateUpdate()
    {
        var fitter = GameManager.instance?.canvas?.GetComponent<WindowsOnScreen>();
        float k = fitter?.EdgeShare ?? 1f;
        if (k == applied || k <= 0f) return;
        applied = k;
        var rt = (RectTransform)transform;
        rt.localScale = new Vector2(k, k);
        rt.anchorMax = designMax / k;
    }
}
