using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The tutorial's authored texts and log windows, read from content/tutorial.json.</summary>
[Serializable]
public class TutorialScript
{
    public const string File = "tutorial.json";

    [Serializable]
    public class LogWindow
    {
        public string name;
        public TutorialLog.Log log = new();
        public AuthoredEvent action = new();
    }

    public StringT helpTitle = new();
    public StringT movementText = new();
    public StringT InteractText = new();
    public StringT helpDismiss = new();
    public StringT zoneHint = new();
    /// <summary>The crate up the pier that holds the new player's first find.</summary>
    public StringT crateName = new();
    public StringT crateDescription = new();
    public int crateItem;
    public System.Numerics.Vector2 crateAt;
    public StringT handedItem = new();
    public LogWindow[] logs = Array.Empty<LogWindow>();
    /// <summary>The tutorial's speakers, by villager file, in the order the stages call them.</summary>
    public string[] speakers = Array.Empty<string>();
}
