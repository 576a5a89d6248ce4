using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// What the interact control does with each tag, registered by the subsystem that serves it. A tag
/// registered as scenery is passed over; any other tag with no handler is reported once per object,
/// so a world object that does nothing is never silent.
/// </summary>
public sealed class Interactions
{
    /// <summary>Takes the interaction (true) or lets the next object in front of the player be tried.</summary>
    public delegate bool Handler(PlayerController player, GameObject target);

    /// <summary>The word of the on-screen prompt for this object ("Search", "Fish" ...), or null for none.</summary>
    public delegate StringT Verb(GameObject target);

    public const string Untagged = "Untagged";

    readonly Dictionary<string, (Handler handler, Verb verb)> byTag = new(StringComparer.Ordinal);
    readonly HashSet<string> scenery = new(StringComparer.Ordinal) { Untagged, "" };
    readonly HashSet<GameObject> reported = new();

    public void Register(string tag, Handler handler, Verb verb = null)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (byTag.ContainsKey(tag)) throw new InvalidOperationException($"Two handlers for the tag '{tag}'.");
        byTag[tag] = (handler, verb);
    }

    /// <summary>Tags of objects the cast may hit that are not for interacting with (lamps, walls).</summary>
    public void RegisterScenery(string tag) => scenery.Add(tag);

    public bool Handles(string tag) => byTag.ContainsKey(tag);

    public bool IsScenery(string tag) => tag == null || scenery.Contains(tag);

    public StringT VerbFor(GameObject target)
        => target != null && byTag.TryGetValue(target.tag, out var e) ? e.verb?.Invoke(target) : null;

    /// <summary>
    /// Hands the object to its tag's handler. Scenery is passed over (false); an unknown tag is
    /// logged once for the object and taken (true), so nothing behind it answers instead.
    /// </summary>
    public bool Dispatch(PlayerController player, GameObject target, Log log)
    {
        if (target == null || IsScenery(target.tag)) return false;
        if (byTag.TryGetValue(target.tag, out var e)) return e.handler(player, target);
        if (reported.Add(target)) log?.Warning($"Nothing answers '{target.name}' (tag {target.tag}): no interaction is registered for that tag.");
        return true;
    }
}
