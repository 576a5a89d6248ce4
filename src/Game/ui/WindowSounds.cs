using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A soft sound as a window comes up and another as it goes. The windows are shown and hidden in many ways,
/// so this watches them rather than each opener: whatever object carries one of the window components.
/// </summary>
public sealed class WindowSounds : Component
{
    public const string OpenSound = "WindowOpen";
    public const string CloseSound = "WindowClose";

    /// <summary>The components that make an object a window; the scene's builder, which knows every subsystem, gives them.</summary>
    public HashSet<Type> windowTypes = new();

    /// <summary>A window and the parts inside it may come and go a few frames apart: within this many seconds they are one.</summary>
    public const float Together = 0.3f;

    public AudioManager audio;
    float quietUntil;
    bool lastOpened;

    readonly List<GameObject> windows = new();
    readonly List<bool> shown = new();

    protected override void Start()
    {
        foreach (var c in runtime.FindObjectsOfType<Component>(includeInactive: true))
            if (windowTypes.Contains(c.GetType()) && !windows.Contains(c.gameObject))
            {
                windows.Add(c.gameObject);
                shown.Add(c.gameObject.activeInHierarchy);
            }
    }

    protected override void LateUpdate()
    {
        bool opened = false, closed = false;
        for (int i = 0; i < windows.Count; i++)
        {
            var go = windows[i];
            bool up = go != null && !go.IsDestroyed && go.activeInHierarchy;
            if (up == shown[i]) continue;
            shown[i] = up;
            if (up) opened = true; else closed = true;
        }
        if (!opened && !closed) return;
        // A window inside another comes and goes with it: one sound for the lot.
        float now = runtime.time.unscaledTime;
        if (opened == lastOpened && now < quietUntil) return;
        lastOpened = opened;
        quietUntil = now + Together;
        audio?.Play(opened ? OpenSound : CloseSound);
    }
}
