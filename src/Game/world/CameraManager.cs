using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Keeps the camera on the player, two units above their feet, unless the tutorial holds it; the area's
/// view keeps it inside the player's room.
/// </summary>
public class CameraManager : Component
{
    public const float Lead = 2f;

    public GameObject _mainCharacter;

    protected override void Update()
    {
        if (_mainCharacter == null) return;
        var player = GameManager.instance?.playerController;
        if (player != null && player.tutorialOn) return;
        var want = _mainCharacter.transform.position + new Vector2(0f, Lead);
        var view = SceneController.instance?.GetComponent<AreaView>();
        var camera = GetComponent<Camera>();
        transform.position = view != null && camera != null ? view.Frame(want, camera.visibleWorldSize, _mainCharacter.layer) : want;
    }
}
