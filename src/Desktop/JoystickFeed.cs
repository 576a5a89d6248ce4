using Shellbrook.Engine;

namespace Shellbrook.Desktop;

/// <summary>Hands the keys' and gamepad's direction to every on-screen joystick before each frame.</summary>
sealed class JoystickFeed
{
    readonly Runtime runtime;
    VirtualJoystick[] joysticks = Array.Empty<VirtualJoystick>();
    int lookedAt;
    bool stale = true;

    public JoystickFeed(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.scenes.AddSceneLoadedListener(_ => stale = true);
    }

    public void Feed(InputSnapshot snapshot)
    {
        // Joysticks come with scenes; look again after a load and once a second for ones made at run time.
        int frame = runtime.time.frameCount;
        if (stale || frame - lookedAt >= 60) { joysticks = runtime.FindObjectsOfType<VirtualJoystick>(); lookedAt = frame; stale = false; }
        var d = InputActions.Direction(snapshot);
        for (int i = 0; i < joysticks.Length; i++) joysticks[i].externalDirection = d;
    }
}
