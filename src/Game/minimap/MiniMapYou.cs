using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Puts the player's marker on the village map each time it opens; elsewhere than the village it is hidden.</summary>
public class MiniMapYou : Component
{
    public RectTransform marker;
    public string area;
    public (Vector2 corner, float span) extent;
    public float inset;

    protected override void OnEnable()
    {
        var player = GameManager.instance?.playerController;
        bool here = marker != null && player != null && SaveManager.data?._sceneName == area;
        marker?.gameObject.SetActive(here);
        if (!here) return;
        var at = MiniMapView.OnMap(player.transform.position, extent, inset);
        at = Vector2.Clamp(at, Vector2.Zero, Vector2.One);
        marker.anchorMin = at;
        marker.anchorMax = at;
    }
}
