using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>T (gamepad right shoulder) opens the titles window while nothing else holds the game still.</summary>
public class TitlesKey : Component
{
    public Func<bool> open;

    protected override void Update()
    {
        if (InputCover.Covered) return;
        var input = runtime.input;
        if (input.Pressed(GameAction.Titles)) open?.Invoke();
    }
}
