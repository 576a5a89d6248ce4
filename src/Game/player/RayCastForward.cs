using System.Numerics;
using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A watcher: a walking figure that looks one unit ahead in the direction it faces and, the first
/// time it sees the player, freezes the world and sends the player away through its villager's
/// dialogue. It fires once for as long as it exists; reloading the area makes a new one.
/// </summary>
public class RayCastForward : Component
{
    const float Radius = 1f, Distance = 1f;

    bool detected;
    Characters walker;

    public bool Detected => detected;

    protected override void Start() => walker = GetComponent<Characters>();

    protected override void Update()
    {
        if (detected || walker == null || (walker.X == 0 && walker.Y == 0)) return;
        var hits = Physics2D.CircleCastAll(transform.position, Radius, new Vector2(walker.X, walker.Y), Distance);
        foreach (var h in hits)
        {
            // The cast starts inside the watcher's own body; that is not something it sees.
            if (h.collider == null || IsSelf(h.collider.transform)) continue;
            if (h.collider.gameObject.name == PlayerController.PlayerName) SendAway();
            return;
        }
    }

    bool IsSelf(Transform t)
    {
        for (; t != null; t = t.parent)
            if (t == transform) return true;
        return false;
    }

    void SendAway()
    {
        detected = true;
        var gm = GameManager.instance;
        if (gm == null) return;
        gm.windows.Hold();
        var npc = GetComponent<NpcController>();
        int taken = gm.dialogueBox != null ? Messages.Send(gm.dialogueBox, "StartExpell", npc, logIfMissing: false) : 0;
        if (taken > 0) return;
        // Nobody to speak the send-away: a frozen world would never be released.
        runtime.log.Warning($"'{name}' saw the player but there is no dialogue box to send them away with.");
        gm.windows.Release();
    }
}
