namespace Shellbrook.Engine;

/// <summary>One authored binding: which object, which operation, and an optional argument.</summary>
[Serializable]
public class EventBinding
{
    /// <summary>Path of the target from the owner ("" or "." is the owner; "Panel/Button" a descendant; "/Canvas/X" from a root).</summary>
    public string target = "";
    public string operation = "";
    public string argument;
    /// <summary>A direct reference, used instead of the path when set by code.</summary>
    public GameObject targetObject;
}

/// <summary>A list of bindings resolved once and invoked in order; a missing target or operation is logged.</summary>
[Serializable]
public class AuthoredEvent : ICodeListeners
{
    public List<EventBinding> bindings = new();
    [NonSerialized] GameObject[] resolved;

    public void AddBinding(GameObject target, string operation, string argument = null)
    {
        bindings.Add(new EventBinding { targetObject = target, operation = operation, argument = argument });
        resolved = null;
    }

    /// <summary>Code listeners run after the authored bindings.</summary>
    public void AddListener(Action a) => (listenersOrNew).Add(a);
    public void RemoveListener(Action a) => listenersOrNew.Remove(a);
    public void RemoveAllListeners() => listenersOrNew.Clear();
    List<Action> listenersOrNew => listenersField ??= new List<Action>();
    [NonSerialized] List<Action> listenersField;

    void ICodeListeners.CopyListenersTo(object copy, Func<Delegate, Delegate> rebind)
    {
        if (listenersField == null || copy is not AuthoredEvent to) return;
        foreach (var a in listenersField) to.listenersOrNew.Add((Action)rebind(a));
    }

    public void Invoke(GameObject owner)
    {
        if (resolved == null || resolved.Length != bindings.Count) resolved = new GameObject[bindings.Count];
        for (int i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            // Targets are looked up again until found, and again once destroyed: windows come and go.
            if (resolved[i] == null || resolved[i].IsDestroyed) resolved[i] = Resolve(b, owner);
            var target = resolved[i];
            if (target == null) { owner?.runtime.log.Warning($"Event on '{owner?.name}': target '{b.target}' not found."); continue; }
            if (Messages.Send(target, b.operation, b.argument, logIfMissing: false) == 0)
                owner?.runtime.log.Warning($"Event on '{owner?.name}': '{target.name}' has no operation '{b.operation}'.");
        }
        if (listenersField != null)
            foreach (var a in listenersField.ToArray())
            {
                try { a(); }
                catch (Exception e) { (owner?.runtime ?? Runtime.Current)?.log.Exception(e, $"event on '{owner?.name}'"); }
            }
    }

    static GameObject Resolve(EventBinding b, GameObject owner)
    {
        if (b.targetObject != null) return b.targetObject;
        if (owner == null) return null;
        var path = b.target ?? "";
        if (path == "" || path == ".") return owner;
        if (path.StartsWith('/')) return owner.runtime.scenes.Find(path);
        return owner.transform.Find(path)?.gameObject ?? owner.runtime.scenes.Find(path);
    }
}
