using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A door or path end. Stepping in changes area when it is open (by day and hour, the master pass,
/// or its required item); otherwise the player is told the place's name and why it is closed.
/// Anything else that walks in (customers, villagers) leaves the area this way.
/// </summary>
public class Entrance : Component
{
    public const string DoorSound = "Door";
    /// <summary>An opening window: open while min &lt;= hour &lt; max.</summary>
    [Serializable]
    public new class Time
    {
        public int min;
        public int max;
    }

    public const int MasterPass = 3;

    public string Goto;
    /// <summary>Paired doors carry the same number; arriving puts the player on the target's entrance with it.</summary>
    public int exitNum;
    /// <summary>The first day it opens by time.</summary>
    public int date;
    /// <summary>No list: always open by time. An empty list: never open by time.</summary>
    public Time[] time;
    public StringT Name = new();
    public StringT NotOpenedText = new();
    /// <summary>The target is an upper level: drawing layer "Middle" and collision layer 10.</summary>
    public bool increaseLayer;
    /// <summary>Opens at any hour when equipped; 0 for none.</summary>
    public int requiredItem;

    protected override void OnTriggerEnter2D(Collider2D other) => Enter(other);

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.name != PlayerController.PlayerName) return;
        var player = PlayerOf(other);
        if (player != null) player.entering = false;
    }

    protected virtual void Enter(Collider2D other)
    {
        if (other.name != PlayerController.PlayerName)
        {
            other.gameObject.SetActive(false);
            return;
        }
        var player = PlayerOf(other);
        if (player != null) player.entering = true;

        bool through = Equipped(player, MasterPass) || CheckTime() || (requiredItem != 0 && Equipped(player, requiredItem));
        if (!through)
        {
            player?.ShowDescription(Name, NotOpenedText);
            return;
        }

        var gm = GameManager.instance;
        gm?.windows.Hold();
        if (player?.rgbd2D != null) player.rgbd2D.velocity = System.Numerics.Vector2.Zero;
        string layerName = increaseLayer ? "Middle" : SortingLayers.Default;
        int layer = increaseLayer ? Layers.Upper : Layers.Ground;
        if (SaveManager.data != null)
        {
            SaveManager.data._sortingLayer = layerName;
            SaveManager.data.playerLayer = layer;
        }
        SaveManager.SaveGame();
        gm?.audioSource?.Play(DoorSound);
        gm?.LoadScene(exitNum, Goto, layerName, layer);
    }

    bool CheckTime()
    {
        var record = SaveManager.data;
        if (record == null) return false;
        if (record.inGameDays < date) return false;
        if (time == null) return true;
        int hour = record.inGameHrs;
        foreach (var window in time)
            if (window != null && window.min <= hour && hour < window.max) return true;
        return false;
    }

    static bool Equipped(PlayerController player, int item) => player != null && player.CheckItem(item);

    protected static PlayerController PlayerOf(Collider2D other)
        => other.GetComponent<PlayerController>() ?? other.GetComponentInParent<PlayerController>() ?? GameManager.instance?.playerController;
}
