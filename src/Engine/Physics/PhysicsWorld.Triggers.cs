/*
 * Tracks which colliders overlap a trigger and tells components when a contact begins, lasts and
 * ends. UpdateTriggers runs at the end of a step: FindContacts fills next, its difference from
 * active becomes a list of events, the two sets swap, and Notify then delivers each event to both
 * sides. SendExitsFor ends the contacts of a collider that leaves the world, even from within a
 * callback. Each key set must hold the same pairs as its list.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Shellbrook.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>Two overlapping colliders, at least one a trigger; <see cref="a"/> has the lower serial.</summary>
    struct Pair
    {
        public Collider2D a, b;
        public long key;
        public Pair(Collider2D x, Collider2D y)
        {
            if (x.serial > y.serial) (x, y) = (y, x);
            a = x; b = y;
            // The lower serial fills the high half, so both orders of a pair give one key, and
            // sorting by key sorts by serials: 3 and 7 give 3 * 2^32 + 7.
            key = ((long)x.serial << 32) | (uint)y.serial;
        }
    }

    enum Contact { Enter, Stay, Exit }

    struct ContactEvent { public Pair pair; public Contact kind; }

    List<Pair> active = new(), next = new();
    HashSet<long> activeKeys = new(), nextKeys = new();
    readonly List<ContactEvent> events = new();
    readonly List<Collider2D> triggerCandidates = new();
    /// <summary>
    /// Spare lists for SendExitsFor, which can run again inside a callback while its first list is
    /// still in use.
    /// </summary>
    readonly Stack<List<Pair>> exitLists = new();
    readonly Dictionary<Type, bool> listens = new();
    static readonly Comparison<Pair> pairOrder = (x, y) => x.key.CompareTo(y.key);

    /// <summary>Trigger contacts currently held (for tools and tests).</summary>
    public int ContactCount => active.Count;

    void UpdateTriggers()
    {
        next.Clear();
        nextKeys.Clear();
        // Only simulated, non-static bodies search, so two colliders that are both static or
        // without a body never form a contact.
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!b.simulated || b.bodyType == RigidbodyType2D.Static) continue;
            var own = b.colliders;
            for (int j = 0; j < own.Count; j++) FindContacts(own[j]);
        }
        CollectionsMarshal.AsSpan(next).Sort(pairOrder);

        events.Clear();
        // Exits are queued first, then enters and stays in key order. activeKeys still holds the
        // previous pairs here, which is why the swap must come after both loops.
        for (int i = 0; i < active.Count; i++)
            if (!nextKeys.Contains(active[i].key)) events.Add(new ContactEvent { pair = active[i], kind = Contact.Exit });
        for (int i = 0; i < next.Count; i++)
            events.Add(new ContactEvent { pair = next[i], kind = activeKeys.Contains(next[i].key) ? Contact.Stay : Contact.Enter });
        (active, next) = (next, active);
        (activeKeys, nextKeys) = (nextKeys, activeKeys);

        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            // A callback earlier in this list may have disabled or destroyed one side.
            if (e.kind != Contact.Exit && !activeKeys.Contains(e.pair.key)) continue;
            Notify(e.pair, e.kind);
        }
        events.Clear();
    }

    void FindContacts(Collider2D c)
    {
        Gather(c.min, c.max, triggerCandidates);
        for (int i = 0; i < triggerCandidates.Count; i++)
        {
            var o = triggerCandidates[i];
            if (o == c || o.body == c.body || (!c.isTrigger && !o.isTrigger) || !o.IsSimulated) continue;
            if (o.IsMoving && o.serial < c.serial) continue; // that side finds this pair
            if (!LayersCollide(c.Layer, o.Layer) || !Geometry2D.Overlap(c, o)) continue;
            var p = new Pair(c, o);
            // A pair found twice is kept once, as Add returns false for a known key.
            if (nextKeys.Add(p.key)) next.Add(p);
        }
    }

    // A collider leaving the world ends its contacts at once.
    void SendExitsFor(Collider2D c)
    {
        // Pairs leave active before anyone is notified, so neither a callback that unregisters the
        // other side nor the next update sends a second exit.
        List<Pair> ending = null;
        for (int i = active.Count - 1; i >= 0; i--)
        {
            var p = active[i];
            if (p.a != c && p.b != c) continue;
            ending ??= exitLists.Count > 0 ? exitLists.Pop() : new List<Pair>();
            ending.Add(p);
            active.RemoveAt(i);
            activeKeys.Remove(p.key);
        }
        if (ending == null) return;
        // The pairs were collected back to front, so this backward walk notifies in key order.
        for (int i = ending.Count - 1; i >= 0; i--) Notify(ending[i], Contact.Exit);
        ending.Clear();
        exitLists.Push(ending);
    }

    void Notify(Pair p, Contact kind)
    {
        Deliver(p.a, p.b, kind);
        Deliver(p.b, p.a, kind);
    }

    // The collider's own object hears of the contact, and its body's object when that is another one.
    void Deliver(Collider2D self, Collider2D other, Contact kind)
    {
        var go = self.gameObject;
        DeliverTo(go, other, kind);
        var body = self.body;
        if (body != null && body.gameObject != go) DeliverTo(body.gameObject, other, kind);
    }

    void DeliverTo(GameObject go, Collider2D other, Contact kind)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed || !c.awoken || !Listens(c.GetType())) continue;
            // An exception is logged against its component, and the remaining components are still
            // told.
            try
            {
                switch (kind)
                {
                    case Contact.Enter: c.OnTriggerEnter2D(other); break;
                    case Contact.Stay: c.OnTriggerStay2D(other); break;
                    default: c.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception e) { runtime.log.Exception(e, c); }
        }
    }

    bool Listens(Type t)
    {
        // The answer is cached, so reflection runs once per type. Overriding one of the three
        // callbacks is enough; the others then run their base version.
        if (listens.TryGetValue(t, out var yes)) return yes;
        const BindingFlags f = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        yes = Overrides(t, "OnTriggerEnter2D") || Overrides(t, "OnTriggerStay2D") || Overrides(t, "OnTriggerExit2D");
        listens[t] = yes;
        return yes;

        // The lookup finds the most derived version, so a declaring type of Component means there
        // is no override.
        static bool Overrides(Type t, string name)
            => t.GetMethod(name, f, new[] { typeof(Collider2D) })?.DeclaringType != typeof(Component);
    }
}
