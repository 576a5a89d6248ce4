/*
 * Keeps a scene object's components and decides when their lifecycle callbacks run.
 * RefreshHierarchyActive recomputes the cached active flag down a subtree, and
 * RefreshComponentState compares a component's flags with that cache to raise Awake, OnEnable or
 * OnDisable. Each object's cache is worked out from its parent's, so parents have to be refreshed
 * before children. While building is set neither method raises callbacks, and a later refresh has
 * to raise them. Lookups by type walk the same component list and pass over destroyed components.
 */
namespace Shellbrook.Engine;

/// <summary>A scene object: a name, tag, layer, active flag, transform and components.</summary>
public sealed class GameObject
{
    internal readonly List<Component> components = new();
    internal bool activeSelfField = true;
    /// <summary>
    /// IsDestroyed reads this flag, so the object reports itself destroyed as soon as destruction
    /// has been requested.
    /// </summary>
    internal bool destroyRequested;
    /// <summary>
    /// True when this object and its ancestors are all switched on, as of the last refresh.
    /// Changing activeSelfField alone leaves it stale.
    /// </summary>
    internal bool activeInHierarchyCache;
    internal bool building; // while a scene or template is being built, lifecycle calls wait

    public string name;
    public string tag = "Untagged";
    int layerField;
    public Runtime runtime { get; internal set; }
    public Scene scene { get; internal set; }
    public Transform transform { get; private set; }

    /// <summary>Collision layer, 0 to 31.</summary>
    public int layer
    {
        get => layerField;
        set => layerField = value is >= 0 and <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(value), "layer is 0-31");
    }

    public GameObject(string name = "GameObject") : this(name, Runtime.Current, null) { }

    /// <summary>
    /// A null scene means the runtime's active scene; a null runtime throws before anything is
    /// attached or added to a scene.
    /// </summary>
    public GameObject(string name, Runtime runtime, Scene scene)
    {
        this.name = name;
        this.runtime = runtime ?? throw new InvalidOperationException("no runtime is running");
        this.scene = scene ?? runtime.scenes.activeScene;
        transform = new Transform();
        // Attached directly because AddComponent would treat it as a replacement for an existing
        // transform. No callbacks run here.
        AttachComponent(transform);
        this.scene.AddRoot(this);
        // A new object starts switched on and without a parent, so the cache can be set without a
        // refresh.
        activeInHierarchyCache = true;
        runtime.NoteCreated(this);
    }

    public bool activeSelf => activeSelfField;
    public bool activeInHierarchy => activeInHierarchyCache;
    public bool IsDestroyed => destroyRequested;

    /// <summary>
    /// Under an inactive parent only the object's own flag changes: the cache stays false and no
    /// callback runs until the parent turns on.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelfField == value) return;
        activeSelfField = value;
        RefreshHierarchyActive();
    }

    // Recomputes active-in-hierarchy for this subtree and raises enable/disable where it changed.
    // A subtree that turns on wakes every new component in it before enabling any, as a scene load does.
    internal void RefreshHierarchyActive()
    {
        var parent = transform.parent;
        bool now = activeSelfField && (parent == null || parent.gameObject.activeInHierarchyCache);
        // Turning on takes three passes: mark the subtree active, wake it, then enable it. An
        // Awake therefore already sees the other objects of the subtree as active, and an OnEnable
        // can rely on the Awake calls of the batch having been made.
        if (now && !activeInHierarchyCache && !building)
        {
            var turnedOn = new List<GameObject>();
            TurnOn(turnedOn);
            foreach (var go in turnedOn)
                for (int i = 0; i < go.components.Count; i++)
                {
                    var c = go.components[i];
                    // Checked at each step because an earlier Awake may have destroyed this
                    // component, or switched its object off again; in the latter case it waits for
                    // the next activation.
                    if (c.awoken || c.destroyed || !go.activeInHierarchyCache) continue;
                    // Set before the call, so a refresh from inside Awake cannot wake the
                    // component twice and a throwing Awake is not repeated.
                    c.awoken = true;
                    try { c.Awake(); } catch (Exception e) { runtime.log.Exception(e, c); }
                }
            foreach (var go in turnedOn)
                for (int i = 0; i < go.components.Count; i++) go.RefreshComponentState(go.components[i]);
            return;
        }
        // Covers turning off, no change, and building. The object's own components are handled
        // before its children, and the children are visited even when this object did not change.
        bool was = activeInHierarchyCache;
        activeInHierarchyCache = now;
        if (was != now && !building)
            for (int i = 0; i < components.Count; i++) RefreshComponentState(components[i]);
        var kids = transform.children;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.RefreshHierarchyActive();
    }

    // Marks this object and the descendants that follow it as active, listing those that changed.
    void TurnOn(List<GameObject> turnedOn)
    {
        var parent = transform.parent;
        bool now = activeSelfField && (parent == null || parent.gameObject.activeInHierarchyCache);
        // Stops at a child that is switched off itself, leaving everything below it untouched.
        // Parents are added before their children, which sets the order of the later passes.
        if (!now || activeInHierarchyCache) return;
        activeInHierarchyCache = true;
        turnedOn.Add(this);
        var kids = transform.children;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.TurnOn(turnedOn);
    }

    /// <summary>
    /// Updates the cache only. Components are not woken, enabled or disabled until something
    /// refreshes their state.
    /// </summary>
    internal void RefreshHierarchyActiveSilently()
    {
        var parent = transform.parent;
        activeInHierarchyCache = activeSelfField && (parent == null || parent.gameObject.activeInHierarchyCache);
        var kids = transform.children;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.RefreshHierarchyActiveSilently();
    }

    // Wakes a component the first time its object is active (enabled or not), then enables or
    // disables it to match. A throwing callback is logged; the state still follows the flags.
    internal void RefreshComponentState(Component c)
    {
        if (building || c.destroyed) return;
        if (activeInHierarchyCache && !c.awoken)
        {
            c.awoken = true;
            try { c.Awake(); } catch (Exception e) { runtime.log.Exception(e, c); }
            if (c.destroyed) return;
        }
        // Worked out after Awake, which may have changed the enabled flag or switched the object
        // off.
        bool shouldBeOn = c.enabledField && activeInHierarchyCache;
        if (shouldBeOn && !c.enabledCalled)
        {
            // Records which callback came last, so repeated refreshes raise nothing new. It is set
            // before OnEnable so that a component disabling itself in there gets its OnDisable.
            c.enabledCalled = true;
            runtime.Register(c);
            try { c.OnEnable(); } catch (Exception e) { runtime.log.Exception(e, c); }
        }
        else if (!shouldBeOn && c.enabledCalled)
        {
            c.enabledCalled = false;
            runtime.Unregister(c);
            try { c.OnDisable(); } catch (Exception e) { runtime.log.Exception(e, c); }
        }
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>
    /// On an active object, Awake has run by the time this returns, and OnEnable too if the
    /// component is still enabled. Fields that those callbacks read must be set beforehand, through
    /// the overload taking an instance.
    /// </summary>
    public Component AddComponent(Type type)
    {
        var c = (Component)Activator.CreateInstance(type);
        if (c is Transform t) { ReplaceTransform(t); return t; }
        AttachComponent(c);
        RefreshComponentState(c);
        return c;
    }

    /// <summary>Adds an already configured component (content loaders set fields before it wakes).</summary>
    public T AddComponent<T>(T c) where T : Component
    {
        if (c is Transform t) { ReplaceTransform(t); return c; }
        AttachComponent(c);
        RefreshComponentState(c);
        return c;
    }

    /// <summary>
    /// Links the component without raising callbacks; the caller must refresh its state afterwards.
    /// </summary>
    internal void AttachComponent(Component c)
    {
        c.gameObject = this;
        components.Add(c);
    }

    // A rect transform replaces the plain transform, keeping place in the hierarchy.
    void ReplaceTransform(Transform t)
    {
        var old = transform;
        t.gameObject = this;
        if (old != null)
        {
            t.CopyHierarchyFrom(old);
            // Reuses the old transform's slot, so the other components keep their positions and
            // the list holds one transform.
            components[components.IndexOf(old)] = t;
        }
        else components.Insert(0, t);
        transform = t;
    }

    public T GetComponent<T>() where T : class
    {
        // The first match in list order wins. T may be an interface, since it is only constrained
        // to be a class type.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class => (component = GetComponent<T>()) != null;

    public Component GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].destroyed) return components[i];
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>
    /// Exposes the live list, not a snapshot, and unlike the typed lookups it does not filter out
    /// destroyed components.
    /// </summary>
    public IReadOnlyList<Component> AllComponents => components;

    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch. Otherwise the search goes depth
        // first: this object, then each child's full subtree in order.
        if (!includeInactive && !activeInHierarchyCache) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var kids = transform.children;
        for (int i = 0; i < kids.Count; i++)
        {
            var found = kids[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>
    /// Appends to the caller's list, so one list serves the whole recursion, with parents ahead of
    /// their children.
    /// </summary>
    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchyCache) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) list.Add(t);
        var kids = transform.children;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.CollectInChildren(list, includeInactive);
    }

    public T GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and does not look at active flags on the way up.
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public bool CompareTag(string t) => tag == t;

    public void SendMessage(string operation, object argument = null) => Messages.Send(this, operation, argument);
    public void BroadcastMessage(string operation, object argument = null) => Messages.Broadcast(this, operation, argument);

    // Lookups across the loaded scenes.
    public static GameObject Find(string pathOrName) => Runtime.Current.scenes.Find(pathOrName);
    /// <summary>
    /// Searches the current runtime's scenes, not those of any particular object's runtime.
    /// </summary>
    public static GameObject FindWithTag(string tag) => Runtime.Current.scenes.FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Current.scenes.FindAllWithTag(tag);

    public override string ToString() => name;
}
