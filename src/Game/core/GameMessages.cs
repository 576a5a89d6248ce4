namespace Shellbrook.Game;

/// <summary>
/// One main scene's messages: a subsystem raises what happened and each subsystem that keeps a part of it
/// handles that part in its own code, so the raiser writes no one else's state. Handlers run in the order
/// they were added (the installers' order).
/// </summary>
public sealed class GameMessages
{
    readonly Dictionary<Type, List<Delegate>> handlers = new();

    public void Handle<T>(Action<T> handler)
    {
        if (!handlers.TryGetValue(typeof(T), out var list)) handlers[typeof(T)] = list = new List<Delegate>();
        list.Add(handler);
    }

    public void Raise<T>(T message)
    {
        if (!handlers.TryGetValue(typeof(T), out var list)) return;
        foreach (var h in list.ToArray()) ((Action<T>)h)(message);
    }
}
