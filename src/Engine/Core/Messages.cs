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
            calls++;
            try { m.Invoke(c, ArgumentsFor(m, argument)); }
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
        foreach (var child in target.transform.children.ToArray()) calls += Broadcast(child.gameObject, operation, argument);
        return calls;
    }

    public static bool Has(GameObject target, string operation)
    {
        foreach (var c in target.components) if (Resolve(c.GetType(), operation, null) != null) return true;
        return false;
    }

    static object[] ArgumentsFor(MethodInfo m, object argument)
    {
        var ps = m.GetParameters();
        if (ps.Length == 0) return null;
        var p = ps[0].ParameterType;
        if (argument == null) return new[] { p.IsValueType ? Activator.CreateInstance(p) : null };
        if (p.IsInstanceOfType(argument)) return new[] { argument };
        if (argument is string s)
        {
            if (p == typeof(int) && int.TryParse(s, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var i)) return new object[] { i };
            if (p == typeof(float) && float.TryParse(s, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var f)) return new object[] { f };
            if (p == typeof(bool) && bool.TryParse(s, out var b)) return new object[] { b };
        }
        return new[] { Convert.ChangeType(argument, p, System.Globalization.CultureInfo.InvariantCulture) };
    }

    static MethodInfo Resolve(Type t, string name, object argument)
    {
        MethodInfo[] ms;
        lock (cache)
        {
            if (!cache.TryGetValue((t, name), out ms))
            {
                ms = t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                      .Where(m => m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                      .OrderBy(m => m.GetParameters().Length).ToArray();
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
        foreach (var m in ms) if (m.GetParameters().Length == 1) return m;
        return ms[0];
    }
}
