/*
 * Boots a real run, sets a screen size and interface scale, then walks the menus by key presses
 * until a backup's question is up. The question's world rectangle is then compared with that of
 * the window's panel.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The question before a restore stays inside the backups window when a large interface size shrinks the window.</summary>
public class BackupsQuestionFitTests : IDisposable
{
    readonly GameRun run = new(TestAreas.VillageAndShop());

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(1920, 1080, 100)]
    [InlineData(1920, 1080, 150)]
    [InlineData(1280, 800, 150)]
    public void The_question_asked_by_keys_lies_inside_the_window(int width, int height, int percent)
    {
        run.Boot();
        run.Settle();
        run.PassTitle();
        run.Frames(1);
        InterfaceScaleTests.Show(run, width, height, percent);
        // The last Up and Enter open the backups from the options, and the final Enter picks the
        // first listed copy, today's. A changed menu order breaks this path, which the Asking
        // check below reports.
        foreach (var key in new[] { Key.Escape, Key.Up, Key.Enter, Key.Up, Key.Enter, Key.Enter }) run.Press(key);
        var window = BackupsWindow.instance;
        Assert.True(window.Asking, "no question for today's copy");
        var all = run.runtime.FindObjectsOfType<RectTransform>(includeInactive: true);
        var question = ((RectTransform)window.question.transform).worldRect;
        var panel = all.First(rt => rt.gameObject.name == "Panel" && rt.parent?.parent?.gameObject.name == "Backups").worldRect;
        Assert.True(question.xMin >= panel.xMin && question.xMax <= panel.xMax && question.yMin >= panel.yMin && question.yMax <= panel.yMax,
            $"the question {question} reaches past the window {panel} on {width} x {height} at {percent} %");
    }
}
