using System.Reflection;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>Checks every <see cref="RequiredAttribute"/> field of the components in a scene.</summary>
public static class RequiredReferences
{
    /// <summary>One error line per missing reference; the names of what is missing, for tests.</summary>
    public static List<string> Check(Scene scene, Log log)
    {
        var missing = new List<string>();
        foreach (var root in scene.GetRootGameObjects())
            foreach (var c in root.GetComponentsInChildren<Component>(includeInactive: true))
            {
                CheckFields(c, c, missing, log);
                // A subsystem's part of the game manager is reached as the manager's own field.
                if (c is GameManager gm)
                    foreach (var type in PartTypes) CheckFields(gm.Part(type), c, missing, log);
            }
        return missing;
    }

    static void CheckFields(object holder, Component owner, List<string> missing, Log log)
    {
        foreach (var f in RequiredFields(holder.GetType()))
        {
            if (f.GetValue(holder) != null) continue;
            string what = $"{owner.GetType().Name}.{f.Name} on '{owner.gameObject.name}'";
            missing.Add(what);
            log.Error($"The main scene was built without {what}.");
        }
    }

    static readonly Dictionary<Type, FieldInfo[]> cache = new();

    static readonly Lazy<Type[]> partTypes = new(() => typeof(GameManager).Assembly.GetTypes().Where(t => t.IsDefined(typeof(ManagerPartAttribute), false)).OrderBy(t => t.FullName, StringComparer.Ordinal).ToArray());

    static Type[] PartTypes => partTypes.Value;

    static FieldInfo[] RequiredFields(Type t)
    {
        lock (cache)
        {
            if (cache.TryGetValue(t, out var fields)) return fields;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            fields = t.GetFields(flags).Where(f => f.IsDefined(typeof(RequiredAttribute), true)).ToArray();
            cache[t] = fields;
            return fields;
        }
    }
}
