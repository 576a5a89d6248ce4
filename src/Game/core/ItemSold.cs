using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A customer's offer accepted: the whole stack on <see cref="table"/> for <see cref="price"/>, at day and minute
/// of the game. The item's name rides along for those who show it without reading the catalogue.
/// </summary>
public readonly record struct ItemSold(int item, StringT name, int quantity, int price, GameObject table, GameObject customer, int day, int minute);
