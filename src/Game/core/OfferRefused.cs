using Shellbrook.Engine;

namespace Shellbrook.Game;

/// <summary>
/// A customer's offer turned down by the player, closed unanswered (<see cref="lapsed"/>), or left by a customer
/// asked for more (<see cref="walkedOff"/>); the stack stays.
/// </summary>
public readonly record struct OfferRefused(int item, int quantity, int price, GameObject customer, bool lapsed, bool walkedOff = false);
