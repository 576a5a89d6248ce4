namespace Shellbrook.Game;

/// <summary>The ledger's objects of one game, kept in its context as parts under their old names.</summary>
public static class LedgerPieces
{
    extension(GameContext c)
    {
        /// <summary>Customers' names and lines, by look.</summary>
        public CustomerNames customers { get => c.Part<CustomerNames>(); set => c.SetPart(value); }
        /// <summary>The shop's price ledger of this game, kept in its own file.</summary>
        public PriceLedger ledger { get => c.Part<PriceLedger>(); set => c.SetPart(value); }
    }
}
