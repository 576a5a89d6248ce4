using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>A customer's offer turned down by the player, or closed unanswered (<see cref="lapsed"/>); the stack stays.</summary>
public readonly record struct OfferRefused(int item, int quantity, int price, GameObject customer, bool lapsed);
