/*
 * Describes a type by reflection: one kind to switch on, an element model for arrays and lists,
 * and the kept fields for records. For answers from the shared cache without locking; on a miss it
 * takes the gate, and Lookup and Fill call each other through element and field types, gathering
 * new models in 'building'. These enter the cache only once the whole graph is filled, so callers
 * of For don't meet a half-built model.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Shellbrook.Engine;

/// <summary>How <see cref="JsonRecord"/> sees one type; built once per type and cached.</summary>
internal sealed class RecordModel
{
    internal enum Kind
    {
        /// <summary>
        /// Skip means the type takes no part; being first, it is also what a new model holds until
        /// Fill runs.
        /// </summary>
        Skip, Bool, SByte, Byte, Int16, UInt16, Int32, UInt32, Int64, UInt64, Single, Double, String,
        Enum, Vector2, Vector3, Sprite, AudioClip, Array, List, Record,
    }

    internal sealed class Field
    {
        public string name;
        /// <summary>The escaped key with its quotes, ready to write.</summary>
        public string key;
        public FieldInfo info;
        public RecordModel model;
        /// <summary>Older records may lack this key.</summary>
        public bool addedLater;
    }

    public readonly Type type;
    public Kind kind;
    public RecordModel element;
    public Field[] fields = System.Array.Empty<Field>();
    public Dictionary<string, Field> byName;
    bool hasDefaultConstructor;

    RecordModel(Type type) { this.type = type; }

    static readonly ConcurrentDictionary<Type, RecordModel> cache = new();
    static readonly object gate = new();
    /// <summary>
    /// Non-null only while For holds the gate, so Lookup may be called only from there.
    /// </summary>
    static Dictionary<Type, RecordModel> building;

    public static RecordModel For(Type t)
    {
        if (cache.TryGetValue(t, out var m)) return m;
        lock (gate)
        {
            if (cache.TryGetValue(t, out m)) return m;
            // Self-referencing records see their half-built model through 'building'.
            building = new Dictionary<Type, RecordModel>();
            try
            {
                m = Lookup(t);
                // Reached only when every nested Fill has finished; if one throws, nothing is
                // cached and the next call starts afresh.
                foreach (var kv in building) cache[kv.Key] = kv.Value;
            }
            finally { building = null; }
            return m;
        }
    }

    static RecordModel Lookup(Type t)
    {
        if (cache.TryGetValue(t, out var m) || building.TryGetValue(t, out m)) return m;
        m = new RecordModel(t);
        // Registered before Fill so that a cycle ends: for class Node { Node next; } the field's
        // Lookup finds this entry instead of recursing forever.
        building[t] = m;
        m.Fill();
        return m;
    }

    public object NewInstance()
    {
        if (type.IsValueType || hasDefaultConstructor) return Activator.CreateInstance(type, nonPublic: true);
        // No constructor or field initializer runs here, so reference fields start as null.
        return RuntimeHelpers.GetUninitializedObject(type);
    }

    void Fill()
    {
        // Set before any recursion, because a cyclic field reads this kind while the model is half
        // built; Skip there would drop the field.
        kind = KindOf(type);
        if (kind == Kind.Array) element = Lookup(type.GetElementType());
        else if (kind == Kind.List) element = Lookup(type.GetGenericArguments()[0]);
        else if (kind == Kind.Record) FillFields();
        // An unusable element makes the container unusable, level by level: Action[][] is Skip
        // because Action[] already is.
        if ((kind == Kind.Array || kind == Kind.List) && element.kind == Kind.Skip) kind = Kind.Skip;
    }

    static Kind KindOf(Type t)
    {
        // Must precede the switch: GetTypeCode reports an enum's underlying type, so it would pass
        // for an integer.
        if (t.IsEnum) return Kind.Enum;
        switch (Type.GetTypeCode(t))
        {
            case TypeCode.Boolean: return Kind.Bool;
            case TypeCode.SByte: return Kind.SByte;
            case TypeCode.Byte: return Kind.Byte;
            case TypeCode.Int16: return Kind.Int16;
            case TypeCode.UInt16: return Kind.UInt16;
            case TypeCode.Int32: return Kind.Int32;
            case TypeCode.UInt32: return Kind.UInt32;
            case TypeCode.Int64: return Kind.Int64;
            case TypeCode.UInt64: return Kind.UInt64;
            case TypeCode.Single: return Kind.Single;
            case TypeCode.Double: return Kind.Double;
            case TypeCode.String: return Kind.String;
        }
        if (t == typeof(Vector2)) return Kind.Vector2;
        if (t == typeof(Vector3)) return Kind.Vector3;
        if (t == typeof(Sprite)) return Kind.Sprite;
        if (t == typeof(AudioClip)) return Kind.AudioClip;
        if (t.IsArray) return t.GetArrayRank() == 1 ? Kind.Array : Kind.Skip;
        // Nullable<int>, dictionaries and the program's own generic types end here as Skip.
        if (t.IsGenericType) return t.GetGenericTypeDefinition() == typeof(List<>) ? Kind.List : Kind.Skip;
        return IsRecordType(t) ? Kind.Record : Kind.Skip;
    }

    // Plain data only: scene objects, delegates, interfaces and library types are not records.
    // Engine classes take part only when they say so with [Serializable], so runtime plumbing
    // reachable from a component is never walked.
    static bool IsRecordType(Type t)
    {
        if (t.IsPointer || t.IsByRef || t.IsInterface || t.IsAbstract || t.IsPrimitive) return false;
        if (t == typeof(object) || typeof(Delegate).IsAssignableFrom(t)) return false;
        if (typeof(Component).IsAssignableFrom(t) || t == typeof(GameObject)) return false;
        var ns = t.Namespace ?? "";
        if (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal) || ns.StartsWith("Microsoft.", StringComparison.Ordinal)) return false;
        if (t.Assembly == typeof(RecordModel).Assembly && !t.IsValueType && !t.IsSerializable) return false;
        return true;
    }

    void FillFields()
    {
        hasDefaultConstructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) != null;
        var chain = new List<Type>();
        // Reversed below so base fields come first and a derived field can replace one already
        // listed.
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Add(t);
        chain.Reverse();

        var list = new List<Field>();
        // DeclaredOnly at each level of the chain also reaches private fields of base types, which
        // GetFields on the derived type leaves out, and meets each field once.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            foreach (var f in t.GetFields(flags))
            {
                bool marked = f.IsDefined(typeof(SerializeFieldAttribute), false);
                if (!(f.IsPublic || marked) || f.IsInitOnly || f.IsLiteral || f.IsNotSerialized) continue;
                // An auto-property's backing field, such as <Hp>k__BackingField, takes part only
                // when marked through [field: SerializeField].
                if (f.Name.StartsWith('<') && !marked) continue;
                var model = Lookup(f.FieldType);
                if (model.kind == Kind.Skip) continue;
                // A field hiding a base field of the same name takes its key.
                list.RemoveAll(x => x.name == f.Name);
                list.Add(new Field { name = f.Name, key = JsonRecord.Quote(f.Name) + ":", info = f, model = model, addedLater = f.IsDefined(typeof(AddedLaterAttribute), false) });
            }
        }
        fields = list.ToArray();
        byName = new Dictionary<string, Field>(fields.Length, StringComparer.Ordinal);
        foreach (var f in fields) byName[f.name] = f;
    }
}
