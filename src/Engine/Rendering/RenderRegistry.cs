/*
 * Keeps one set of lists per Runtime, made by For on first request, from which RenderList draws
 * and Camera.main is chosen. Cameras enter and leave through their OnEnable and OnDisable. Each
 * sprite renderer stores its own list position in registryIndex, so removing one needs no search,
 * while tile maps and cameras are looked up in their lists.
 */
using System.Runtime.CompilerServices;

namespace Shellbrook.Engine;

/// <summary>The enabled sprite renderers, tile maps and cameras of one runtime.</summary>
public sealed class RenderRegistry
{
    /// <summary>
    /// Weak keys let a Runtime be collected together with its registry.
    /// </summary>
    static readonly ConditionalWeakTable<Runtime, RenderRegistry> registries = new();

    internal readonly List<SpriteRenderer> renderers = new();
    internal readonly List<TileMap> tileMaps = new();
    internal readonly List<Camera> cameras = new();

    public static RenderRegistry For(Runtime runtime) => registries.GetValue(runtime, static _ => new RenderRegistry());

    public IReadOnlyList<SpriteRenderer> Renderers => renderers;
    public IReadOnlyList<TileMap> TileMaps => tileMaps;
    public IReadOnlyList<Camera> Cameras => cameras;

    internal void Add(SpriteRenderer r)
    {
        // A registryIndex of zero or more means already listed; a negative one means not listed.
        if (r.registryIndex >= 0) return;
        r.registryIndex = renderers.Count;
        renderers.Add(r);
    }

    // Swap-remove: draw order comes from the sort, not from this list.
    internal void Remove(SpriteRenderer r)
    {
        int i = r.registryIndex;
        if (i < 0) return;
        // Removing B from [A, B, C] moves C into slot 1 and leaves [A, C].
        int last = renderers.Count - 1;
        renderers[i] = renderers[last];
        renderers[i].registryIndex = i;
        renderers.RemoveAt(last);
        // Must come last: when r is itself the last entry, the swap above has just written its old
        // index back.
        r.registryIndex = -1;
    }

    internal void Add(TileMap m) { if (!tileMaps.Contains(m)) tileMaps.Add(m); }
    internal void Remove(TileMap m) => tileMaps.Remove(m);
    internal void Add(Camera c) { if (!cameras.Contains(c)) cameras.Add(c); }
    internal void Remove(Camera c) => cameras.Remove(c);

    /// <summary>The enabled camera marked main, else the first enabled camera made.</summary>
    public Camera MainCamera
    {
        get
        {
            Camera first = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (c.isMain) return c;
                // The list follows the order of enabling, so the oldest camera is found by its
                // creation stamp.
                if (first == null || c.creationOrder < first.creationOrder) first = c;
            }
            return first;
        }
    }

    /// <summary>Enabled cameras in drawing order: by depth, then creation.</summary>
    public void GetCameras(List<Camera> into)
    {
        into.Clear();
        into.AddRange(cameras);
        // Sorts the caller's list in place; the registry's own order stays as it was.
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(into).Sort(cameraOrder);
    }

    static readonly Comparison<Camera> cameraOrder = (a, b) =>
    {
        int d = a.depth.CompareTo(b.depth);
        return d != 0 ? d : a.creationOrder.CompareTo(b.creationOrder);
    };
}
