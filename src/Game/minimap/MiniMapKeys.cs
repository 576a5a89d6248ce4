using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>M or the gamepad's left shoulder opens and closes the map.</summary>
public class MiniMapKeys : Component
{
    public MiniMap map;

    protected override void Update()
    {
        if (map == null || InputCover.Covered) return;
        var input = runtime.input;
        bool open = map.gameObject.activeSelf;
        if (input.Pressed(GameAction.Map))
        {
            var gm = GameManager.instance;
            // Opening waits for a free world; closing is always allowed.
            if (open || gm == null || !gm.UIopened) map.OpenOrCloseMiniMap();
        }
    }
}
