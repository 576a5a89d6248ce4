namespace Shellbrook.Engine;

// Per-runtime state that code reaches through static names (the save record, the language, the
// services): each runtime holds its own, so a new runtime is a new game and runtimes never share.
public sealed partial class Runtime
{
    object[] contexts = new object[8];

    /// <summary>This runtime's instance of <typeparamref name="T"/>, made on first use.</summary>
    public T Context<T>() where T : class, new()
    {
        int slot = ContextSlot<T>.index;
        if (slot >= contexts.Length) Array.Resize(ref contexts, Math.Max(slot + 1, contexts.Length * 2));
        return (T)(contexts[slot] ??= new T());
    }

    /// <summary>
    /// The context of the runtime this thread steps. A thread with no runtime (a tool, a plain unit
    /// test) gets one of its own; a platform worker thread gets none, since its results must reach
    /// the game through the dispatcher.
    /// </summary>
    public static T CurrentContext<T>() where T : class, new()
    {
        var runtime = currentOnThread;
        if (runtime != null) return runtime.Context<T>();
        MainThreadDispatcher.AssertNotWorker();
        return Unbound<T>.value ??= new T();
    }

    static int contextCount;

    static class ContextSlot<T>
    {
        public static readonly int index = Interlocked.Increment(ref contextCount) - 1;
    }

    static class Unbound<T> where T : class
    {
        [ThreadStatic] public static T value;
    }
}
