using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>A customer's offer accepted: the whole stack on <see cref="table"/> for <see cref="price"/>, at day and minute of the game.</summary>
public readonly record struct ItemSold(int item, int quantity, int price, GameObject table, GameObject customer, int day, int minute);
