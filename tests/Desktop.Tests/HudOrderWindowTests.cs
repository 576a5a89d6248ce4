using static Shellbrook.Desktop.Tests.Pixels;

namespace Shellbrook.Desktop.Tests;

/// <summary>The real program in a window: a window opened from the HUD covers the HUD's buttons, the gear too.</summary>
public class HudOrderWindowTests
{
    [Fact]
    public void The_tasks_window_is_drawn_over_the_gear()
    {
        using var game = new GameProcess();
        File.WriteAllText(game.PathIn("prefs.json"), """{"ints":{"AgreedToPolicy":1},"floats":{},"strings":{}}""");
        // Play, then the tasks button under the clock (canvas units, bottom-left origin).
        File.WriteAllText(game.PathIn("tasks.txt"), """
            220 tap 960 519
            300 screenshot world.png
            310 tap 1730 850
            350 screenshot tasks.png
            """);
        int code = game.Run("--skip-tutorial", "--script", "tasks.txt", "--frames", "360");
        Assert.True(code == 0, $"exit {code}\n{game.Output}\n{game.Errors}");
        var world = Png(game.PathIn("world.png"));
        var tasks = Png(game.PathIn("tasks.png"));
        // The gear's middle, at canvas (560, 1018) of 1920 x 1080: the window's panel lies over it.
        Assert.True(ChangedShare(world, tasks, 363, 31, 383, 51) > 0.9, "the gear still shows over the tasks window");
        // The window opened: the middle of the screen changed.
        Assert.True(ChangedShare(world, tasks, 540, 300, 740, 420) > 0.5, "the tasks window did not open");
    }
}
