namespace Shellbrook.Game;

/// <summary>A task's reward taken: money, feathers and items, each paid by the subsystem that keeps it.</summary>
public readonly record struct RewardClaimed(string task, int shelly, int feathers, IReadOnlyList<(int item, int count)> items, int day, int minute);
