namespace Shellbrook.Game;

/// <summary>The buttons and panels round the edges of the screen, by their path under the canvas.</summary>
public static class HudEdges
{
    public static readonly string[] Pieces =
    {
        "Shelly", "FatigueBar", "FeatherCounter", "SettingButton", "ClockPanel", "TasksButton", "TitlesButton",
        "ShopIcon", "MiniMapButton", "StoryButton", "BagButton", "Interact", "Joystick/Base",
    };
}
