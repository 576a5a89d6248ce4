/*
 * Supplies the shared test world. A World owns one Runtime and one Journal; Add attaches a Probe
 * that writes "label:call" for each lifecycle call, and Frame steps the runtime and writes a bar.
 * Tests then compare the journal's text, entries joined by single spaces, with the order they
 * expect.
 */
namespace Shellbrook.Engine.Tests.Core;

/// <summary>Lines of what happened, shared by the probes of one test (templates share it too).</summary>
public sealed class Journal
{
    readonly List<string> lines = new();
    /// <summary>
    /// Locks the list, as the other members do, so entries may come from several threads.
    /// </summary>
    public void Add(string line) { lock (lines) lines.Add(line); }
    public override string ToString() { lock (lines) return string.Join(" ", lines); }
    public void Clear() { lock (lines) lines.Clear(); }
}

/// <summary>A component that writes each lifecycle call to its journal and can act inside any of them.</summary>
public class Probe : Component
{
    public Journal journal;
    public string label = "?";
    public Action<Probe> onAwake, onEnable, onStart, onUpdate, onDisable, onDestroy;

    void Note(string what, Action<Probe> hook)
    {
        // Written before the hook runs, so the entry is there even if the hook throws. The journal
        // may be null, in which case only the hook runs.
        journal?.Add($"{label}:{what}");
        hook?.Invoke(this);
    }

    protected internal override void Awake() => Note("wake", onAwake);
    protected internal override void OnEnable() => Note("enable", onEnable);
    protected internal override void Start() => Note("start", onStart);
    protected internal override void Update() => Note("update", onUpdate);
    protected internal override void OnDisable() => Note("disable", onDisable);
    protected internal override void OnDestroy() => Note("destroy", onDestroy);
    protected internal override void OnApplicationPause(bool paused) => journal?.Add($"{label}:pause={paused}");
    protected internal override void OnApplicationFocus(bool focused) => journal?.Add($"{label}:focus={focused}");
    protected internal override void OnApplicationQuit() => journal?.Add($"{label}:quit");
}

/// <summary>A runtime with a journal; Frame() steps once and marks the frame boundary with "|".</summary>
public sealed class World
{
    public readonly Runtime runtime = new(seed: 1, log: new Log { toConsole = false });
    public readonly Journal journal = new();

    public GameObject Object(string name, GameObject parent = null)
    {
        var go = new GameObject(name, runtime, runtime.scenes.activeScene);
        if (parent != null) go.transform.SetParent(parent.transform, false);
        return go;
    }

    public Probe Add(GameObject go, string label, Action<Probe> configure = null)
    {
        var p = new Probe { journal = journal, label = label };
        // Must come before AddComponent, which wakes and enables the probe at once on an active
        // object. Hooks for those calls, or enabled = false, would be too late afterwards.
        configure?.Invoke(p);
        return go.AddComponent(p);
    }

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            runtime.Step();
            // The bar closes the frame, so whatever is done between two Frame calls is read as
            // part of the later one.
            journal.Add("|");
        }
    }

    public bool Logged(string fragment) => runtime.log.Contains(fragment);
}
