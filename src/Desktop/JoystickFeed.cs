using Shellbrook.Engine;
using Shellbrook.Game;

namespace Shellbrook.Desktop;

/// <summary>
/// Hands the keys' and gamepad's direction to every on-screen joystick before each frame; nothing
/// while the title screen or the fade covers the game, where a finger couldn't reach the stick either.
/// </summary>
sealed class JoystickFeed
{
    readonly Runtime runtime;
    readonly List<VirtualJoystick> joysticks = new();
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
        if (stale || frame - lookedAt >= 60) { runtime.scenes.FindObjectsOfType(joysticks); lookedAt = frame; stale = false; }
        var d = InputCover.Covered ? System.Numerics.Vector2.Zero : InputActions.Direction(snapshot, runtime.input.bindings);
        for (int i = 0; i < joysticks.Count; i++) joysticks[i].externalDirection = d;
    }
}
