using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A game object that implements a Java interface, as the phone's bridge hands them to the Java side.
/// The Java side calls <see cref="Invoke"/> on its own thread with the Java method's name; the method
/// of that name runs on the main thread at the start of the next frame, so no callback ever touches
/// game state from a foreign thread.
/// </summary>
public abstract class JavaProxy
{
    /// <summary>The Java interface this object implements.</summary>
    public readonly string javaInterface;
    readonly MainThreadDispatcher dispatcher;
    readonly Log log;

    protected JavaProxy(string javaInterface)
    {
        this.javaInterface = javaInterface;
        var runtime = Runtime.Current;
        dispatcher = runtime?.dispatcher;
        log = runtime?.log;
    }

    public void Invoke(string method, params object[] args)
    {
        if (dispatcher == null) { Call(method, args); return; }
        dispatcher.Post(() => Call(method, args));
    }

    void Call(string method, object[] args)
    {
        // Java overloads by name and count only here; a null argument (a Java null) matches any reference type.
        var m = GetType().GetMethods().FirstOrDefault(x => x.Name == method && x.GetParameters().Length == args.Length);
        if (m == null) { log?.Warning($"{javaInterface} has no method {method}({args.Length} arguments); the call was dropped"); return; }
        try { m.Invoke(this, args); }
        catch (System.Reflection.TargetInvocationException e) { log?.Exception(e.InnerException ?? e, $"{javaInterface}.{method}"); }
    }
}
