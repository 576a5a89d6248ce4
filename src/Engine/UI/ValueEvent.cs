/*
 * Passes a value first to the authored bindings, then to the code listeners. Invoke looks up the
 * bindings' targets on first use and caches them by binding index, so later calls skip the search.
 * A missing target or operation logs a warning through the owner and does not stop the rest.
 */
namespace Shellbrook.Engine;

/// <summary>
/// An event that carries a value (a toggle's state, a slider's value): authored (target, operation, argument)
/// bindings, which get their own argument when they have one and the value otherwise, then code listeners.
/// </summary>
[Serializable]
public sealed class ValueEvent<T> : ICodeListeners
{
    public List<EventBinding> bindings = new();
    [NonSerialized] List<Action<T>> listeners;
    /// <summary>
    /// Parallel to bindings; null until the first search, with a null entry where no target was
    /// found.
    /// </summary>
    [NonSerialized] GameObject[] resolved;

    public void AddBinding(GameObject target, string operation, string argument = null)
    {
        bindings.Add(new EventBinding { targetObject = target, operation = operation, argument = argument });
        resolved = null;
    }

    public void AddListener(Action<T> listener) => (listeners ??= new()).Add(listener);
    public void RemoveListener(Action<T> listener) => listeners?.Remove(listener);
    public void RemoveAllListeners() => listeners?.Clear();

    void ICodeListeners.CopyListenersTo(object copy, Func<Delegate, Delegate> rebind)
    {
        if (listeners == null || copy is not ValueEvent<T> to) return;
        // Each delegate passes through rebind before it is appended to the copy's own list.
        foreach (var l in listeners) (to.listeners ??= new()).Add((Action<T>)rebind(l));
    }

    public void Invoke(GameObject owner, T value)
    {
        if (bindings.Count > 0)
        {
            // AddBinding clears the cache, and a changed count also forces a new search.
            if (resolved == null || resolved.Length != bindings.Count) Resolve(owner);
            for (int i = 0; i < bindings.Count; i++)
            {
                var b = bindings[i];
                if (resolved[i] == null) { owner?.runtime.log.Warning($"Event on '{owner?.name}': target '{b.target}' not found."); continue; }
                // A binding with argument "3" on a slider at 0.5 sends the string "3", not the
                // value.
                object argument = b.argument != null ? b.argument : value;
                if (Messages.Send(resolved[i], b.operation, argument, logIfMissing: false) == 0)
                    owner?.runtime.log.Warning($"Event on '{owner?.name}': '{resolved[i].name}' has no operation '{b.operation}'.");
            }
        }
        if (listeners == null) return;
        for (int i = 0; i < listeners.Count; i++)
        {
            // With an owner, a listener's exception is logged and the next listener runs; without
            // one it is rethrown and ends the call.
            try { listeners[i](value); }
            catch (Exception e) { if (owner != null) owner.runtime.log.Exception(e, owner); else throw; }
        }
    }

    void Resolve(GameObject owner)
    {
        resolved = new GameObject[bindings.Count];
        for (int i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (b.targetObject != null) { resolved[i] = b.targetObject; continue; }
            // Paths are searched from the owner, so without one only direct object references
            // resolve.
            if (owner == null) continue;
            var path = b.target ?? "";
            // An empty path or "." means the owner; "/Door" asks the scenes for "Door"; other
            // paths try the owner's transform first, then the scenes.
            if (path == "" || path == ".") resolved[i] = owner;
            else if (path.StartsWith('/')) resolved[i] = owner.runtime.scenes.Find(path.Substring(1));
            else resolved[i] = owner.transform.Find(path)?.gameObject ?? owner.runtime.scenes.Find(path);
        }
    }
}
