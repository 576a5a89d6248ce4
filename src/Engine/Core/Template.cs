/*
 * Clones an object tree in two passes that share one source-to-copy map. CopyTree first builds the
 * objects and their live components and records each pair; only then does CopyFields fill
 * component fields, so a reference to a later sibling or child resolves as well as one to an
 * earlier. CopyValue adds the records, arrays and collections it copies to the same map, and
 * Rebind and CopyClosure use it to re-aim listeners. Runtime.Instantiate runs Copy inside
 * BuildBatch, so Awake sees filled fields. The per-type reflection caches are static and locked
 * because runtimes on different threads share them.
 */
using System.Collections;
using System.Reflection;

namespace Shellbrook.Engine;

/// <summary>
/// Deep copies of object trees. Component fields are copied; references to objects and components
/// inside the copied tree point at their copies; [Serializable] records, arrays and lists are copied;
/// dictionaries are copied; other references (sprites, clips, controllers) are shared; events keep their
/// code listeners, re-aimed at the copy; [NonSerialized] fields, other delegates and other collections
/// (sets, queues) start as a new instance of the type makes them.
/// </summary>
public static class Template
{
    static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    public static GameObject Copy(GameObject source, Runtime runtime, Scene scene, Transform parent, bool worldPositionStays)
    {
        // Keys compare by identity, so two records that are equal by value still get separate
        // copies.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(source, runtime, scene, map);
        foreach (var (from, to) in Pairs(map))
            if (from is Component src && to is Component dst) CopyFields(src, dst, map);
        // Attached only once the tree is complete, so a parent inside the source's own tree
        // doesn't gain a child while that tree is being walked.
        if (parent != null) copy.transform.SetParent(parent, worldPositionStays);
        return copy;
    }

    static IEnumerable<(object, object)> Pairs(Dictionary<object, object> map)
    {
        // CopyFields adds entries to the map while this sequence is being consumed, so it walks a
        // snapshot; enumerating the live dictionary would throw.
        foreach (var kv in map.ToArray()) yield return (kv.Key, kv.Value);
    }

    static GameObject CopyTree(GameObject src, Runtime runtime, Scene scene, Dictionary<object, object> map)
    {
        var go = new GameObject(src.name, runtime, scene) { tag = src.tag, layer = src.layer };
        go.activeSelfField = src.activeSelfField;
        map[src] = go;
        foreach (var c in src.components)
        {
            // A skipped component gets no map entry, so a field that refers to it keeps pointing
            // at the source's one.
            if (c.destroyed) continue;
            Component dst;
            if (c is Transform t)
            {
                if (t.GetType() != typeof(Transform)) go.AddComponent(t.GetType());
                dst = go.transform;
                dst.gameObject.transform.localPosition = t.localPosition;
                dst.gameObject.transform.localScale = t.localScale;
                dst.gameObject.transform.localRotation = t.localRotation;
            }
            else
            {
                // Runs the parameterless constructor, public or not, so the fields that CopyFields
                // skips hold what a new instance gives them. A component type without such a
                // constructor throws here.
                dst = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true);
                go.AttachComponent(dst);
                dst.enabledField = c.enabledField;
            }
            map[c] = dst;
        }
        foreach (var child in src.transform.children)
        {
            var kid = CopyTree(child.gameObject, runtime, scene, map);
            // Keeps local values as they are: CopyTree has already set the child's local position,
            // scale and rotation.
            kid.transform.SetParent(go.transform, false);
        }
        return go;
    }

    static FieldInfo[] Fields(Type t)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(t, out var f)) return f;
            var list = new List<FieldInfo>();
            // GetFields doesn't return the private fields of base classes, so each level is asked
            // for its own. For B : A : Component the list holds B's fields, then A's, and stops
            // before the engine's own state, which CopyTree sets.
            for (var k = t; k != null && k != typeof(Component) && k != typeof(Transform) && k != typeof(object); k = k.BaseType)
                foreach (var fi in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (fi.IsNotSerialized || typeof(Delegate).IsAssignableFrom(fi.FieldType)) continue;
                    list.Add(fi);
                }
            f = list.ToArray();
            fieldCache[t] = f;
            return f;
        }
    }

    static void CopyFields(object src, object dst, Dictionary<object, object> map)
    {
        foreach (var f in Fields(src.GetType()))
        {
            if (f.IsInitOnly && !f.FieldType.IsValueType)
            {
                // readonly collections: fill the destination's own instance
                var srcVal = f.GetValue(src);
                var dstVal = f.GetValue(dst);
                // Arrays are ILists too, but Add throws on their fixed size, so a readonly array
                // stays as the constructor made it.
                if (srcVal is IList sl && dstVal is IList dl && !dstVal.GetType().IsArray)
                {
                    // Drops what the constructor put in: with two default entries there and three
                    // in the source, the copy ends with three, not five.
                    dl.Clear();
                    foreach (var e in sl) dl.Add(CopyValue(e, map));
                }
                continue;
            }
            var value = f.GetValue(src);
            // Sets, queues and the like are run-time state: the copy keeps the fresh one its constructor made.
            if (value != null && IsRunTimeCollection(value.GetType())) continue;
            f.SetValue(dst, CopyValue(value, map));
        }
    }

    static bool IsRunTimeCollection(Type t)
        => t.IsGenericType && t.Namespace == "System.Collections.Generic"
           && t.GetGenericTypeDefinition() != typeof(List<>) && t.GetGenericTypeDefinition() != typeof(Dictionary<,>);

    static object CopyValue(object v, Dictionary<object, object> map)
    {
        if (v == null) return null;
        var t = v.GetType();
        // A boxed value can be handed back as it is, since storing it in a field or element copies
        // its content.
        if (t.IsPrimitive || t.IsEnum || v is string || t.IsValueType && !HasReferences(t)) return v;
        // Anything outside the copied tree misses the map and stays a reference to the same
        // object.
        if (v is GameObject || v is Component) return map.TryGetValue(v, out var m) ? m : v;
        if (map.TryGetValue(v, out var done)) return done;
        if (v is Array a)
        {
            var copy = Array.CreateInstance(t.GetElementType(), a.Length);
            // Entered before the elements are copied, so an array that contains itself, directly
            // or through a record, finds this entry instead of recursing forever. The list,
            // dictionary and record branches do the same.
            map[v] = copy;
            for (int i = 0; i < a.Length; i++) copy.SetValue(CopyValue(a.GetValue(i), map), i);
            return copy;
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var src = (IList)v;
            var copy = (IList)Activator.CreateInstance(t, src.Count);
            map[v] = copy;
            foreach (var e in src) copy.Add(CopyValue(e, map));
            return copy;
        }
        if (v is IDictionary dict && t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var copy = (IDictionary)Activator.CreateInstance(t);
            map[v] = copy;
            foreach (DictionaryEntry e in dict) copy[CopyValue(e.Key, map)] = CopyValue(e.Value, map);
            return copy;
        }
        if (t.IsValueType || t.IsDefined(typeof(SerializableAttribute), false))
        {
            var copy = t.IsValueType ? Activator.CreateInstance(t) : Activator.CreateInstance(t, true);
            // A boxed struct has no identity that other fields could share, so only class
            // instances are recorded.
            if (!t.IsValueType) map[v] = copy;
            foreach (var f in Fields(t))
            {
                if (f.IsInitOnly) continue;
                f.SetValue(copy, CopyValue(f.GetValue(v), map));
            }
            // Fields leaves delegates out, so the listeners of an event object have to be carried
            // over separately, each through Rebind.
            if (v is ICodeListeners events) events.CopyListenersTo(copy, d => Rebind(d, map));
            return copy;
        }
        return v; // shared asset
    }

    // A listener aimed at the template (a button's handler on its own window) is aimed at the copy instead;
    // one aimed elsewhere is kept as it is.
    static Delegate Rebind(Delegate d, Dictionary<object, object> map)
    {
        var calls = d.GetInvocationList();
        // A combined delegate can have a different target for each call, so each is re-aimed alone
        // and they are joined again in the same order.
        if (calls.Length > 1) return Delegate.Combine(calls.Select(c => Rebind(c, map)).ToArray());
        var target = d.Target;
        // A static method has no target to re-aim.
        if (target == null) return d;
        object to = map.TryGetValue(target, out var mapped) ? mapped : IsClosure(target.GetType()) ? CopyClosure(target, map) : target;
        return ReferenceEquals(to, target) ? d : Delegate.CreateDelegate(d.GetType(), to, d.Method);
    }

    static bool IsClosure(Type t) => t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false);

    // The captured variables of a lambda: copied only when they reach into the copied tree, so that
    // lambdas sharing a variable with code outside still share it.
    static object CopyClosure(object closure, Dictionary<object, object> map)
    {
        var fields = closure.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        var values = new object[fields.Length];
        bool reaches = false;
        for (int i = 0; i < fields.Length; i++)
        {
            var v = fields[i].GetValue(closure);
            values[i] = v switch
            {
                null => null,
                Delegate inner => Rebind(inner, map),
                _ when map.TryGetValue(v, out var m) => m,
                _ when IsClosure(v.GetType()) => CopyClosure(v, map),
                _ => v,
            };
            // A boxed value isn't a reference into the tree, so only reference fields count. A
            // lambda capturing a copied window and a count of 3 gets a new closure with the
            // window's copy and its own 3; one capturing only the count keeps the old closure.
            reaches |= !ReferenceEquals(values[i], v) && !fields[i].FieldType.IsValueType;
        }
        if (!reaches) return closure;
        var copy = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(closure.GetType());
        // Two listeners that share this closure then share its copy too, because Rebind looks the
        // target up in the map first.
        map[closure] = copy;
        for (int i = 0; i < fields.Length; i++) fields[i].SetValue(copy, values[i]);
        return copy;
    }

    static readonly Dictionary<Type, bool> referenceCache = new();

    // Structs made only of values are copied by assignment; asked once per type.
    static bool HasReferences(Type t)
    {
        lock (referenceCache)
        {
            if (referenceCache.TryGetValue(t, out var known)) return known;
            bool has = false;
            // Nested structs are searched as well: two floats give false, a struct holding a
            // string gives true, and so does a struct containing that one. The recursion takes the
            // lock again on the same thread, which C# allows.
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                if (!f.FieldType.IsValueType || (f.FieldType != t && !f.FieldType.IsPrimitive && !f.FieldType.IsEnum && HasReferences(f.FieldType))) { has = true; break; }
            referenceCache[t] = has;
            return has;
        }
    }
}
