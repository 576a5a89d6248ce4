// Each runtime holds its own game state, so test classes run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
