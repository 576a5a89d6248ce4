namespace Shellbrook.Engine;

/// <summary>
/// The main scene plus additively loaded area scenes. Loads and unloads are asked for at any time
/// and completed at the runtime's safe point; "scene loaded" listeners then hear of it in the order
/// they registered.
/// </summary>
public sealed class SceneManager
{
    readonly Runtime runtime;
    readonly List<Scene> loaded = new();
    readonly Dictionary<string, Action<Scene>> factories = new(StringComparer.Ordinal);
    readonly List<Action<Scene>> loadedListeners = new();
    readonly List<(string name, bool load, Action<Scene> done)> pending = new();

    public Scene mainScene { get; }
    /// <summary>New objects made without a scene land here.</summary>
    public Scene activeScene { get; set; }
    public IReadOnlyList<Scene> LoadedScenes => loaded;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        mainScene = new Scene("Main", runtime) { isLoaded = true, isMain = true };
        loaded.Add(mainScene);
        activeScene = mainScene;
    }

    /// <summary>Registers a builder that fills an empty scene of this name with objects.</summary>
    public void RegisterFactory(string name, Action<Scene> builder) => factories[name] = builder;
    public bool HasFactory(string name) => factories.ContainsKey(name);
    public IEnumerable<string> FactoryNames => factories.Keys;

    public void AddSceneLoadedListener(Action<Scene> listener) => loadedListeners.Add(listener);
    public void RemoveSceneLoadedListener(Action<Scene> listener) => loadedListeners.Remove(listener);

    public Scene GetSceneByName(string name)
    {
        for (int i = 0; i < loaded.Count; i++) if (loaded[i].name == name) return loaded[i];
        return null;
    }

    public bool IsLoaded(string name) => GetSceneByName(name) != null;

    /// <summary>Asks for an area to be loaded beside the main scene. Returns false for an unknown name.</summary>
    public bool LoadSceneAdditive(string name, Action<Scene> done = null)
    {
        if (!factories.ContainsKey(name))
        {
            runtime.log.Error($"Scene '{name}' couldn't be loaded: no such scene.");
            return false;
        }
        pending.Add((name, true, done));
        return true;
    }

    public void UnloadScene(string name, Action<Scene> done = null) => pending.Add((name, false, done));

    internal bool HasPending => pending.Count > 0;

    // Runs at the runtime's safe point.
    internal void FlushPending()
    {
        while (pending.Count > 0)
        {
            var (name, load, done) = pending[0];
            pending.RemoveAt(0);
            if (load) { var s = Load(name); Notify(done, s); }
            else
            {
                var s = GetSceneByName(name);
                if (s == null) runtime.log.Warning($"Scene '{name}' couldn't be unloaded: it isn't loaded.");
                else if (s.isMain) runtime.log.Warning($"Scene '{name}' is the main scene and stays loaded.");
                else Unload(s);
                Notify(done, s);
            }
        }
    }

    void Notify(Action<Scene> listener, Scene scene)
    {
        if (listener == null) return;
        try { listener(scene); } catch (Exception e) { runtime.log.Exception(e, $"scene '{scene?.name}' listener"); }
    }

    Scene Load(string name)
    {
        var scene = new Scene(name, runtime);
        loaded.Add(scene);
        runtime.BuildBatch(() => factories[name](scene), scene);
        scene.isLoaded = true;
        // A listener may remove itself or add others; this load goes to those registered when it finished.
        foreach (var listener in loadedListeners.ToArray()) Notify(listener, scene);
        return scene;
    }

    void Unload(Scene scene)
    {
        var roots = scene.GetRootGameObjects();
        foreach (var go in roots) runtime.DestroyImmediate(go);
        scene.isLoaded = false;
        loaded.Remove(scene);
        if (activeScene == scene) activeScene = mainScene;
    }

    // Lookups include inactive objects for type searches; name, tag and path lookups see active ones.
    public T[] FindObjectsOfType<T>(bool includeInactive = true) where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>The same into a list the caller keeps (cleared first), for a search repeated while the game runs.</summary>
    public void FindObjectsOfType<T>(List<T> into, bool includeInactive = true) where T : class
    {
        into.Clear();
        foreach (var s in loaded)
            foreach (var r in s.roots) r.gameObject.CollectInChildren(into, includeInactive);
    }

    public T FindObjectOfType<T>(bool includeInactive = true) where T : class
    {
        foreach (var s in loaded)
            foreach (var r in s.roots)
            {
                var c = r.gameObject.GetComponentInChildren<T>(includeInactive);
                if (c != null) return c;
            }
        return null;
    }

    /// <summary>
    /// An active object by name, or by path "A/B/C" whose first name may sit at any depth;
    /// "/A/B" starts from a root. Inactive objects and objects under inactive parents are not found.
    /// </summary>
    public GameObject Find(string pathOrName)
    {
        if (string.IsNullOrEmpty(pathOrName)) return null;
        bool fromRoot = pathOrName[0] == '/';
        var path = fromRoot ? pathOrName.Substring(1) : pathOrName;
        if (path.Length == 0) return null;
        int slash = path.IndexOf('/');
        string first = slash < 0 ? path : path.Substring(0, slash);
        string rest = slash < 0 ? null : path.Substring(slash + 1);
        foreach (var s in loaded)
            foreach (var r in s.roots)
            {
                var hit = FindPath(r, first, rest, fromRoot);
                if (hit != null) return hit;
            }
        return null;
    }

    static GameObject FindPath(Transform t, string first, string rest, bool onlyHere)
    {
        if (!t.gameObject.activeInHierarchy) return null;
        if (t.gameObject.name == first)
        {
            if (rest == null) return t.gameObject;
            var end = t.Find(rest);
            if (end != null && end.gameObject.activeInHierarchy) return end.gameObject;
        }
        if (onlyHere) return null;
        for (int i = 0; i < t.children.Count; i++)
        {
            var hit = FindPath(t.children[i], first, rest, false);
            if (hit != null) return hit;
        }
        return null;
    }

    public GameObject FindWithTag(string tag)
    {
        foreach (var s in loaded)
            foreach (var r in s.roots)
            {
                var hit = FindTag(r, tag);
                if (hit != null) return hit;
            }
        return null;
    }

    static GameObject FindTag(Transform t, string tag)
    {
        if (!t.gameObject.activeInHierarchy) return null;
        if (t.gameObject.tag == tag) return t.gameObject;
        for (int i = 0; i < t.children.Count; i++)
        {
            var hit = FindTag(t.children[i], tag);
            if (hit != null) return hit;
        }
        return null;
    }

    public GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var s in loaded)
            foreach (var r in s.roots) CollectTag(r, tag, list);
        return list.ToArray();
    }

    static void CollectTag(Transform t, string tag, List<GameObject> list)
    {
        if (!t.gameObject.activeInHierarchy) return;
        if (t.gameObject.tag == tag) list.Add(t.gameObject);
        for (int i = 0; i < t.children.Count; i++) CollectTag(t.children[i], tag, list);
    }
}
