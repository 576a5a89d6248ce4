using System.Reflection;

namespace Shellbrook.Engine;

/// <summary>Calls an operation by name on the components of an object (animation events, buttons, authored events).</summary>
public static class Messages
{
    static readonly Dictionary<(Type, string), MethodInfo[]> cache = new();

    /// <summary>Invokes the operation on every component of the object that has it; returns how many did.</summary>
    public static int Send(GameObject target, string operation, object argument = null, bool logIfMissing = true)
    {
        if (target == null || string.IsNullOrEmpty(operation)) return 0;
        int calls = 0;
        var comps = target.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed) continue;
            var m = Resolve(c.GetType(), operation, argument);
            if (m == null) continue;
            // Counted before the argument is converted, so a component that has the operation but
            // can't take the argument is in the result and doesn't also cause the "no operation"
            // warning below.
            calls++;
            if (!TryArguments(m, argument, out var args))
            {
                target.runtime.log.Warning($"'{target.name}': '{operation}' can't take the argument '{argument}'.");
                continue;
            }
            try { m.Invoke(c, args); }
            catch (TargetInvocationException e) { target.runtime.log.Exception(e.InnerException ?? e, c); }
        }
        if (calls == 0 && logIfMissing) target.runtime.log.Warning($"'{target.name}' has no operation '{operation}'.");
        return calls;
    }

    /// <summary>Sends to the object and every descendant that is active.</summary>
    public static int Broadcast(GameObject target, string operation, object argument = null)
    {
        if (target == null) return 0;
        int calls = target.activeInHierarchy ? Send(target, operation, argument, logIfMissing: false) : 0;
        var children = target.transform.children;
        if (children.Count == 0) return calls;
        // A receiver may add or remove children: the walk goes over a copy, kept for the next broadcast.
        var copy = spareCopies is { Count: > 0 } ? spareCopies.Pop() : new List<Transform>();
        copy.AddRange(children);
        try
        {
            foreach (var child in copy) calls += Broadcast(child.gameObject, operation, argument);
        }
        finally
        {
            copy.Clear();
            (spareCopies ??= new()).Push(copy);
        }
        return calls;
    }

    // Animation events broadcast every loop; the copies of child lists are reused, one per depth.
    [ThreadStatic] static Stack<List<Transform>> spareCopies;

    /// <summary>
    /// Tests the name only: with a null argument Resolve returns its first candidate, so true
    /// doesn't promise that a given argument will convert.
    /// </summary>
    public static bool Has(GameObject target, string operation)
    {
        foreach (var c in target.components) if (Resolve(c.GetType(), operation, null) != null) return true;
        return false;
    }

    // Authored arguments are text; they are converted to the parameter's type, invariantly.
    static bool TryArguments(MethodInfo m, object argument, out object[] args)
    {
        args = null;
        var ps = m.GetParameters();
        // args stays null, which Invoke accepts for a method without parameters; any argument sent
        // is dropped.
        if (ps.Length == 0) return true;
        var p = ps[0].ParameterType;
        // A value type can't take null, so it gets its default: an int parameter receives 0.
        if (argument == null) { args = new[] { p.IsValueType ? Activator.CreateInstance(p) : null }; return true; }
        if (p.IsInstanceOfType(argument)) { args = new[] { argument }; return true; }
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        try
        {
            if (argument is string s)
            {
                // Convert.ChangeType can't turn text into an enum, so names are parsed here,
                // ignoring case.
                if (p.IsEnum) { if (!Enum.TryParse(p, s, true, out var e)) return false; args = new[] { e }; return true; }
                if (p == typeof(bool)) { if (!bool.TryParse(s, out var b)) return false; args = new object[] { b }; return true; }
            }
            if (p.IsEnum) { args = new[] { Enum.ToObject(p, argument) }; return true; }
            if (argument is not IConvertible || !typeof(IConvertible).IsAssignableFrom(p)) return false;
            // "1.5" becomes 1.5f under any system culture, while "1.5" for an int or 300 for a
            // byte throws and ends as false.
            args = new[] { Convert.ChangeType(argument, p, inv) };
            return true;
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// The argument isn't part of the cache key: the cached array holds all candidates for the
    /// name, and the choice among them is made on each call. A missing name is cached too, as an
    /// empty array.
    /// </summary>
    static MethodInfo Resolve(Type t, string name, object argument)
    {
        MethodInfo[] ms;
        lock (cache)
        {
            if (!cache.TryGetValue((t, name), out ms))
            {
                // Private operations of base classes count too; reflection lists only the type's own.
                var found = new List<MethodInfo>();
                // Goes from derived to base, so an override is found first and the base version
                // sharing its base definition is skipped.
                for (var k = t; k != null && k != typeof(object); k = k.BaseType)
                    foreach (var m in k.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                        if (m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition
                            && !found.Exists(x => x.GetBaseDefinition() == m.GetBaseDefinition()))
                            found.Add(m);
                // The sort is stable: a parameterless method comes first, and derived methods stay
                // ahead of base ones within each count.
                ms = found.OrderBy(m => m.GetParameters().Length).ToArray();
                cache[(t, name)] = ms;
            }
        }
        if (ms.Length == 0) return null;
        if (argument == null) return ms[0];
        foreach (var m in ms)
        {
            var ps = m.GetParameters();
            if (ps.Length == 1 && ps[0].ParameterType.IsInstanceOfType(argument)) return m;
        }
        // No parameter takes the argument as it is, so a one-parameter method is chosen for
        // conversion: with Open() and Open(int), "5" picks Open(int).
        foreach (var m in ms) if (m.GetParameters().Length == 1) return m;
        return ms[0];
    }
}
