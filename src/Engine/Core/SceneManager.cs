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
            if (load) { var s = Load(name); done?.Invoke(s); }
            else { var s = GetSceneByName(name); if (s != null && !s.isMain) Unload(s); done?.Invoke(s); }
        }
    }

    Scene Load(string name)
    {
        var scene = new Scene(name, runtime);
        loaded.Add(scene);
        runtime.BuildBatch(() => factories[name](scene), scene);
        scene.isLoaded = true;
        for (int i = 0; i < loadedListeners.Count; i++) loadedListeners[i](scene);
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
        foreach (var s in loaded)
            foreach (var r in s.roots) r.gameObject.CollectInChildren(list, includeInactive);
        return list.ToArray();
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

    /// <summary>A plain name finds any active object of that name; "A/B/C" walks from a root named A.</summary>
    public GameObject Find(string pathOrName)
    {
        if (string.IsNullOrEmpty(pathOrName)) return null;
        int slash = pathOrName.IndexOf('/');
        foreach (var s in loaded)
            foreach (var r in s.roots)
            {
                if (slash < 0)
                {
                    var hit = FindByName(r, pathOrName);
                    if (hit != null) return hit;
                }
                else if (r.gameObject.name == pathOrName.Substring(0, slash) && r.gameObject.activeInHierarchy)
                {
                    var t = r.Find(pathOrName.Substring(slash + 1));
                    if (t != null && t.gameObject.activeInHierarchy) return t.gameObject;
                }
            }
        return null;
    }

    static GameObject FindByName(Transform t, string name)
    {
        if (!t.gameObject.activeInHierarchy) return null;
        if (t.gameObject.name == name) return t.gameObject;
        for (int i = 0; i < t.children.Count; i++)
        {
            var hit = FindByName(t.children[i], name);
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
