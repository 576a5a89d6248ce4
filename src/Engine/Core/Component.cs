using System.Numerics;

namespace Shellbrook.Engine;

/// <summary>
/// Base of every behaviour on a scene object.
///
/// Lifecycle, in order:
///  - Awake: once, when the component first exists on an object active in the hierarchy, enabled or
///    not (for a scene load, a template copy or a subtree being activated, every component of the
///    batch wakes before any is enabled).
///  - OnEnable: each time it becomes enabled and its object active in the hierarchy.
///  - Start: once, before its first Update (at the start of the next frame's update phase).
///  - Update / LateUpdate: each frame while enabled and active; only overriding types are stepped.
///  - OnDisable: each time it stops being enabled-and-active, and before OnDestroy.
///  - OnDestroy: once, at the safe point after Destroy was asked for.
///  - Trigger enter/stay/exit, application pause/focus/quit: as the runtime raises them.
/// </summary>
public abstract class Component
{
    internal bool awoken, started, destroyed, enabledCalled;
    internal bool enabledField = true;

    public GameObject gameObject { get; internal set; }
    public Transform transform => gameObject.transform;
    public Runtime runtime => gameObject.runtime;
    public GameTime Time => gameObject.runtime.time;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public bool CompareTag(string t) => gameObject.tag == t;

    /// <summary>Disabled components keep their state but get no frame steps.</summary>
    public bool enabled
    {
        get => enabledField;
        set
        {
            if (enabledField == value) return;
            enabledField = value;
            gameObject?.RefreshComponentState(this);
        }
    }

    public bool isActiveAndEnabled => enabledField && gameObject != null && gameObject.activeInHierarchy && !destroyed;
    public bool IsDestroyed => destroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    public T GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Calls a named operation on every component of this object.</summary>
    public void SendMessage(string operation, object argument = null) => Messages.Send(gameObject, operation, argument);
    public void BroadcastMessage(string operation, object argument = null) => Messages.Broadcast(gameObject, operation, argument);

    public static void Destroy(GameObject obj, float delaySeconds = 0f) => obj?.runtime.Destroy(obj, delaySeconds);
    public static void Destroy(Component c) => c?.gameObject?.runtime.DestroyComponent(c);

    public static GameObject Instantiate(GameObject template, Transform parent = null, bool worldPositionStays = false)
        => template.runtime.Instantiate(template, parent, worldPositionStays);
    public static GameObject Instantiate(GameObject template, Vector2 position, Transform parent = null)
        => template.runtime.Instantiate(template, position, parent);
    public static T Instantiate<T>(T template, Transform parent = null) where T : Component
        => template.gameObject.runtime.Instantiate(template.gameObject, parent, false).GetComponent<T>();

    // Sequences: the scheduler lives on the runtime; the owner is this component.
    public Sequence StartSequence(System.Collections.IEnumerator routine) => runtime.sequences.Start(this, routine);
    public void StopSequence(Sequence s) => runtime.sequences.Stop(s);
    public void StopAllSequences() => runtime.sequences.StopAll(this);

    public override string ToString() => $"{gameObject?.name} ({GetType().Name})";
}
