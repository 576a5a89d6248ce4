using System.Numerics;

namespace Shellbrook.Game;

/// <summary>The area loaded last, as the game manager's area sequences reach it; the world's area controller is one.</summary>
public interface ILoadedArea
{
    /// <summary>Where each entrance puts the player arriving through it, in the area's order.</summary>
    IEnumerable<(int exitNum, Vector2 position)> Arrivals { get; }
    void SpawnNPC();
    void LightsOn();
    void LightsOff();

    /// <summary>The one loaded last; null before the first area.</summary>
    static ILoadedArea Current => GameContext.Current.Part<ILoadedArea>();
}
