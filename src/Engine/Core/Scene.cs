namespace Shellbrook.Engine;

/// <summary>A loaded set of root objects. The main scene stays; areas come and go by name.</summary>
public sealed class Scene
{
    internal readonly List<Transform> roots = new();
    public string name { get; }
    public Runtime runtime { get; }
    public bool isLoaded { get; internal set; }
    public bool isMain { get; internal set; }

    internal Scene(string name, Runtime runtime) { this.name = name; this.runtime = runtime; }

    public IReadOnlyList<Transform> Roots => roots;
    public int rootCount => roots.Count;

    public GameObject[] GetRootGameObjects()
    {
        var a = new GameObject[roots.Count];
        for (int i = 0; i < a.Length; i++) a[i] = roots[i].gameObject;
        return a;
    }

    internal void AddRoot(GameObject go) { if (!roots.Contains(go.transform)) roots.Add(go.transform); }
    internal void RemoveRoot(GameObject go) => roots.Remove(go.transform);

    /// <summary>The first object of this scene with the name, hidden ones too, roots first then depth first; null for none.</summary>
    public GameObject FindByName(string objectName)
    {
        if (string.IsNullOrEmpty(objectName)) return null;
        for (int i = 0; i < roots.Count; i++)
            if (Find(roots[i], objectName) is { } found) return found;
        return null;
    }

    static GameObject Find(Transform t, string objectName)
    {
        if (t.gameObject.name == objectName) return t.gameObject;
        for (int i = 0; i < t.childCount; i++)
            if (Find(t.GetChild(i), objectName) is { } found) return found;
        return null;
    }

    /// <summary>Creates an object in this scene.</summary>
    public GameObject CreateObject(string name, Transform parent = null)
    {
        var go = new GameObject(name, runtime, this);
        if (parent != null) go.transform.SetParent(parent, false);
        return go;
    }

    public override string ToString() => name;
}

public static class GameObjectSceneExtensions
{
    internal static void MoveToScene(this GameObject go, Scene scene)
    {
        go.scene = scene;
        var kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.MoveToScene(scene);
    }
}
