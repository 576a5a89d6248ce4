using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// Every open window, pop-up, prompt and message, newest on top. It alone decides whether the world
/// stands still (<see cref="Frozen"/>, read as <c>GameManager.UIopened</c>), raises a window in front
/// of the rest of the interface as it opens, and hands Cancel (Esc, gamepad B) to the top window only.
/// Work that stops the world without a window of its own (a fade, a stroke, a scene) puts up a
/// <see cref="Hold"/>; it ends with <see cref="Release"/> or with the last freezing window it led to.
/// </summary>
public sealed class WindowStack
{
    sealed class Entry
    {
        public GameObject window;
        public Action cancel;
        public bool freezes;
        public bool overTitle;
    }

    readonly List<Entry> open = new();
    // Whether each window ever opened freezes, so its closing ends a hold only if it did, even once pruned.
    readonly Dictionary<GameObject, bool> freezing = new();
    bool holding;

    /// <summary>True while a freezing window is open or a hold is up.</summary>
    public bool Frozen
    {
        get
        {
            Prune();
            if (holding) return true;
            foreach (var e in open)
                if (e.freezes) return true;
            return false;
        }
    }

    /// <summary>Whether work without a window (a fade, an action, a scene) holds the world.</summary>
    public bool Held => holding;

    /// <summary>Whether anything is open or held, so Cancel has something to go to.</summary>
    public bool Busy => Frozen || Top != null;

    /// <summary>The window that gets the keys and the next Cancel, or null.</summary>
    public GameObject Top
    {
        get
        {
            Prune();
            return open.Count > 0 ? open[^1].window : null;
        }
    }

    /// <summary>Whether the top window is one shown over the title screen.</summary>
    public bool TopOverTitle
    {
        get
        {
            Prune();
            return open.Count > 0 && open[^1].overTitle;
        }
    }

    /// <summary>
    /// Puts the window on top (again, if it was open already) and in front of the interface.
    /// <paramref name="cancel"/> is what Cancel does to it (its own close or "No"); without one Cancel
    /// stops at it and does nothing. A window the player may walk under says <paramref name="freezes"/> false;
    /// one shown over the title screen says <paramref name="overTitle"/>, as the title holds back the rest.
    /// </summary>
    public void Open(GameObject window, Action cancel = null, bool freezes = true, bool overTitle = false)
    {
        if (window == null) return;
        open.RemoveAll(e => e.window == window);
        open.Add(new Entry { window = window, cancel = cancel, freezes = freezes, overTitle = overTitle });
        freezing[window] = freezes;
        BringToFront(window.transform);
    }

    /// <summary>
    /// Takes the window off; the last freezing one to go also ends the hold it was opened under, unless
    /// <paramref name="release"/> is false because what it led to (an area change) goes on holding.
    /// </summary>
    public void Close(GameObject window, bool release = true)
    {
        if (window == null) return;
        open.RemoveAll(e => e.window == window);
        Prune();
        if (release && freezing.TryGetValue(window, out bool froze) && froze && !open.Exists(e => e.freezes)) holding = false;
    }

    /// <summary>Stops the world with no window of its own: a fade, an action's animation, a scene.</summary>
    public void Hold() => holding = true;

    /// <summary>The held work is over; open windows keep the world still on their own.</summary>
    public void Release() => holding = false;

    /// <summary>
    /// Cancel goes to the top window. True when something was open or held to take it (even if the
    /// top window ignores Cancel), false when nothing was, so the caller may pause instead.
    /// </summary>
    public bool Cancel()
    {
        Prune();
        if (open.Count == 0) return holding;
        open[^1].cancel?.Invoke();
        return true;
    }

    // A window switched off or destroyed by a path that never said so is gone from the stack too.
    void Prune() => open.RemoveAll(e => e.window == null || e.window.IsDestroyed || !e.window.activeInHierarchy);

    // The window in front of its siblings, and its layer (the canvas's child holding it) in front of the other layers.
    static void BringToFront(Transform t)
    {
        t.SetAsLastSibling();
        for (; t.parent != null; t = t.parent)
            if (t.parent.GetComponent<Canvas>() != null) { t.SetAsLastSibling(); return; }
    }
}
