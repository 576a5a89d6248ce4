using System.Reflection;

namespace Shellbrook.Engine;

/// <summary>
/// Owns scenes, time, random, log, input, physics, sequences and animation, and runs one frame at a time.
/// A frame: dispatcher drain, pending starts, physics, updates, sequences, animators, late updates, safe point.
/// Structural changes (destroy, scene load/unload) wait for the safe point at the end of the frame;
/// asked for while the host renders, they wait for the next frame's.
/// </summary>
public sealed partial class Runtime
{
    [ThreadStatic] static Runtime currentOnThread;

    /// <summary>The runtime of this thread, or null; new objects without a scene go to its active scene.</summary>
    public static Runtime Current => currentOnThread;

    public readonly GameTime time = new();
    public readonly RandomSource random;
    public readonly Log log;
    public readonly SceneManager scenes;
    public readonly SequenceScheduler sequences;
    public readonly MainThreadDispatcher dispatcher = new();
    public readonly PhysicsWorld physics;
    public readonly AnimationSystem animation;
    public readonly InputState input = new();
    public readonly AudioSystem audio = new();
    /// <summary>Set by the game to end the run; the host then quits the way closing the window does.</summary>
    public bool quitRequested;
    /// <summary>Set by the game when its saved game was replaced on disk: the host starts a new runtime on it.</summary>
    public bool restartRequested;

    readonly List<Component> updatables = new();
    readonly List<Component> lateUpdatables = new();
    readonly List<Component> pendingStart = new();
    readonly List<GameObject> pendingDestroy = new();
    readonly List<Component> pendingComponentDestroy = new();
    readonly List<(GameObject obj, float at)> delayedDestroy = new();
    List<GameObject> batch;
    bool updatablesDirty;
    RuntimePhase phase;

    public Runtime(int seed = 0, Log log = null)
    {
        currentOnThread = this;
        random = new RandomSource(seed);
        this.log = log ?? new Log();
        scenes = new SceneManager(this);
        sequences = new SequenceScheduler(this);
        physics = new PhysicsWorld(this);
        animation = new AnimationSystem(this);
    }

    /// <summary>Makes this runtime the current one for the calling thread.</summary>
    public void MakeCurrent() => currentOnThread = this;

    public bool InFrame => phase == RuntimePhase.Frame;
    public RuntimePhase Phase => phase;

    /// <summary>Marks the host's drawing: destroys and loads asked for until <see cref="EndRender"/> wait for the next safe point.</summary>
    public void BeginRender() { if (phase == RuntimePhase.Idle) phase = RuntimePhase.Render; }
    public void EndRender() { if (phase == RuntimePhase.Render) phase = RuntimePhase.Idle; }

    /// <summary>Runs one frame with the given input.</summary>
    public void Step(InputSnapshot frameInput = null)
    {
        MakeCurrent();
        phase = RuntimePhase.Frame;
        time.BeginFrame();
        input.Feed(frameInput ?? InputSnapshot.Empty);
        dispatcher.Drain(log);
        RunPendingStarts();
        // A fault in one system is logged and the frame goes on: the player keeps a running game.
        try { physics.Step(time.deltaTime); } catch (Exception e) { log.Exception(e, "physics"); }
        RunList(updatables, late: false);
        try { sequences.Advance(); } catch (Exception e) { log.Exception(e, "sequences"); }
        try { animation.Advance(time.deltaTime); } catch (Exception e) { log.Exception(e, "animation"); }
        RunList(lateUpdatables, late: true);
        try { SafePoint(); } catch (Exception e) { log.Exception(e, "safe point"); }
        phase = RuntimePhase.Idle;
        time.EndFrame();
    }

    void RunPendingStarts()
    {
        // Starts can add components that also need a start this frame.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.started || c.destroyed || !c.isActiveAndEnabled) continue;
            c.started = true;
            try { c.Start(); } catch (Exception e) { log.Exception(e, c); }
        }
        pendingStart.RemoveAll(c => c.started || c.destroyed);
    }

    void RunList(List<Component> list, bool late)
    {
        int n = list.Count; // added during the loop: stepped from next frame
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c == null || !c.started) continue;
            try { if (late) c.LateUpdate(); else c.Update(); }
            catch (Exception e) { log.Exception(e, c); }
        }
        if (updatablesDirty) { updatables.RemoveAll(x => x == null); lateUpdatables.RemoveAll(x => x == null); updatablesDirty = false; }
    }

    /// <summary>Completes destroys and scene loads asked for during the frame.</summary>
    public void SafePoint()
    {
        for (int guard = 0; guard < 16; guard++)
        {
            for (int i = delayedDestroy.Count - 1; i >= 0; i--)
                if (delayedDestroy[i].at <= time.time) { var o = delayedDestroy[i].obj; delayedDestroy.RemoveAt(i); Destroy(o); }
            if (pendingDestroy.Count == 0 && pendingComponentDestroy.Count == 0 && !scenes.HasPending) break;
            while (pendingComponentDestroy.Count > 0)
            {
                var c = pendingComponentDestroy[0];
                pendingComponentDestroy.RemoveAt(0);
                DestroyComponentNow(c);
            }
            while (pendingDestroy.Count > 0)
            {
                var go = pendingDestroy[0];
                pendingDestroy.RemoveAt(0);
                DestroyImmediate(go);
            }
            scenes.FlushPending();
        }
    }

    internal void Register(Component c)
    {
        var info = TypeInfoCache.Get(c.GetType());
        if (info.hasUpdate) updatables.Add(c);
        if (info.hasLateUpdate) lateUpdatables.Add(c);
        if (!c.started) pendingStart.Add(c);
    }

    internal void Unregister(Component c)
    {
        int i = updatables.IndexOf(c);
        if (i >= 0) { if (phase != RuntimePhase.Idle) { updatables[i] = null; updatablesDirty = true; } else updatables.RemoveAt(i); }
        i = lateUpdatables.IndexOf(c);
        if (i >= 0) { if (phase != RuntimePhase.Idle) { lateUpdatables[i] = null; updatablesDirty = true; } else lateUpdatables.RemoveAt(i); }
        sequences.StopAll(c);
    }

    /// <summary>Runs a builder so that every component it makes wakes (then enables) only when all exist.</summary>
    public void BuildBatch(Action build, Scene scene = null)
    {
        var outer = batch;
        var previousActive = scenes.activeScene;
        batch = new List<GameObject>();
        if (scene != null) scenes.activeScene = scene;
        List<GameObject> made;
        // A builder that throws leaves what it made so far; that part still wakes, and the frame goes on.
        try { build(); }
        catch (Exception e) { log.Exception(e, scene != null ? $"building scene '{scene.name}'" : "building objects"); }
        finally
        {
            made = batch;
            batch = outer;
            scenes.activeScene = previousActive;
        }
        var inBatch = new HashSet<GameObject>(made);
        foreach (var go in made) go.building = false;
        foreach (var go in made) if (go.transform.parent == null || !inBatch.Contains(go.transform.parent.gameObject)) go.RefreshHierarchyActiveSilently();
        // Wake all, then enable all.
        foreach (var go in made)
            if (go.activeInHierarchy && !go.destroyRequested)
                foreach (var c in go.components.ToArray())
                    if (!c.awoken && !c.destroyed) { c.awoken = true; try { c.Awake(); } catch (Exception e) { log.Exception(e, c); } }
        foreach (var go in made)
            if (!go.destroyRequested)
                foreach (var c in go.components.ToArray()) go.RefreshComponentState(c);
    }

    internal void NoteCreated(GameObject go)
    {
        if (batch != null) { go.building = true; batch.Add(go); }
    }

    public GameObject Instantiate(GameObject template, Transform parent = null, bool worldPositionStays = false)
    {
        GameObject copy = null;
        BuildBatch(() => copy = Template.Copy(template, this, parent?.gameObject.scene ?? scenes.activeScene, parent, worldPositionStays));
        return copy;
    }

    public GameObject Instantiate(GameObject template, System.Numerics.Vector2 position, Transform parent = null)
    {
        GameObject copy = null;
        BuildBatch(() =>
        {
            copy = Template.Copy(template, this, parent?.gameObject.scene ?? scenes.activeScene, parent, false);
            copy.transform.position = position;
        });
        return copy;
    }

    public void Destroy(GameObject go, float delaySeconds = 0f)
    {
        if (go == null || go.destroyRequested) return;
        if (delaySeconds > 0f) { delayedDestroy.Add((go, time.time + delaySeconds)); return; }
        go.destroyRequested = true;
        pendingDestroy.Add(go);
        if (phase == RuntimePhase.Idle && batch == null) SafePoint();
    }

    public void DestroyComponent(Component c)
    {
        if (c == null || c.destroyed || c is Transform) return;
        pendingComponentDestroy.Add(c);
        if (phase == RuntimePhase.Idle && batch == null) SafePoint();
    }

    void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        if (c.enabledCalled) { c.enabledCalled = false; Unregister(c); try { c.OnDisable(); } catch (Exception e) { log.Exception(e, c); } }
        c.destroyed = true;
        if (c.awoken) try { c.OnDestroy(); } catch (Exception e) { log.Exception(e, c); }
        c.gameObject.components.Remove(c);
    }

    /// <summary>Destroys an object and its children now: disable, destroy, detach.</summary>
    public void DestroyImmediate(GameObject go)
    {
        if (go == null) return;
        go.destroyRequested = true;
        DestroyTree(go);
        var t = go.transform;
        if (t.parent != null) t.DetachAll();
        else go.scene?.RemoveRoot(go);
    }

    void DestroyTree(GameObject go)
    {
        var kids = go.transform.children.ToArray();
        foreach (var k in kids) { k.gameObject.destroyRequested = true; DestroyTree(k.gameObject); }
        foreach (var c in go.components.ToArray())
        {
            if (c.destroyed) continue;
            if (c.enabledCalled) { c.enabledCalled = false; Unregister(c); try { c.OnDisable(); } catch (Exception e) { log.Exception(e, c); } }
        }
        foreach (var c in go.components.ToArray())
        {
            if (c.destroyed) continue;
            c.destroyed = true;
            if (c.awoken) try { c.OnDestroy(); } catch (Exception e) { log.Exception(e, c); }
        }
    }

    // Application events reach every woken component of the loaded scenes.
    public void ApplicationPause(bool paused) => Broadcast(c => c.OnApplicationPause(paused));
    public void ApplicationFocus(bool focused) => Broadcast(c => c.OnApplicationFocus(focused));
    public void ApplicationQuit() => Broadcast(c => c.OnApplicationQuit());

    void Broadcast(Action<Component> call)
    {
        MakeCurrent();
        foreach (var c in scenes.FindObjectsOfType<Component>(includeInactive: true))
        {
            if (!c.awoken || c.destroyed) continue;
            try { call(c); } catch (Exception e) { log.Exception(e, c); }
        }
    }

    public T FindObjectOfType<T>(bool includeInactive = true) where T : class => scenes.FindObjectOfType<T>(includeInactive);
    public T[] FindObjectsOfType<T>(bool includeInactive = true) where T : class => scenes.FindObjectsOfType<T>(includeInactive);

    internal sealed class TypeInfoCache
    {
        static readonly Dictionary<Type, TypeInfoCache> cache = new();
        public bool hasUpdate, hasLateUpdate;

        public static TypeInfoCache Get(Type t)
        {
            lock (cache)
            {
                if (cache.TryGetValue(t, out var info)) return info;
                const BindingFlags f = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
                info = new TypeInfoCache
                {
                    hasUpdate = t.GetMethod("Update", f, Type.EmptyTypes)?.DeclaringType != typeof(Component),
                    hasLateUpdate = t.GetMethod("LateUpdate", f, Type.EmptyTypes)?.DeclaringType != typeof(Component),
                };
                cache[t] = info;
                return info;
            }
        }
    }
}
