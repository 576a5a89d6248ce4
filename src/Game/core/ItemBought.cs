using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>The player paid a stall's price for its stack; second-hand stalls count apart in the statistics.</summary>
public readonly record struct ItemBought(int item, int quantity, int price, GameObject stall, bool secondHand, int day, int minute);
