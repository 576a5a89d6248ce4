/*
 * Starts a new game with the tutorial on and presses one input repeatedly until the opening pages
 * object is destroyed, once for each of two keys and a gamepad button.
 */
using Shellbrook.Engine;

namespace Shellbrook.Game.Tests;

/// <summary>The opening pages of a new game turn by the keyboard and by the gamepad alone.</summary>
public class OpeningPagesTests : IDisposable
{
    readonly GameRun run = new(TestAreas.VillageAndShop());

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("pad A")]
    public void Each_press_turns_a_page_until_the_pages_give_way_to_the_world(string press)
    {
        run.Boot(skipTutorial: false);
        run.Frames(2);
        run.PassTitle();
        run.Frames(2);
        var pages = run.runtime.FindObjectOfType<CutScenePages>();
        Assert.NotNull(pages);
        // Twenty presses are the limit, so pages that ignore the input fail the final check
        // instead of looping forever.
        for (int i = 0; i < 20 && !pages.gameObject.IsDestroyed; i++)
        {
            if (press == "pad A") run.Press(GamepadButton.A);
            else run.Press(press == "Enter" ? Key.Enter : Key.Space);
            run.Frames(30);
        }
        Assert.True(pages.gameObject.IsDestroyed, $"the pages still show after twenty presses of {press}");
    }
}
