using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>A second camera drawing over the main one: it leaves out both collision levels. (The engine has no audio listeners to switch off.)</summary>
public class CameraTop : Component
{
    protected override void Start()
    {
        var camera = GetComponent<Camera>();
        if (camera != null) camera.cullingMask &= ~((1 << 8) | (1 << 10));
    }
}
