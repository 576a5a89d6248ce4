// The game keeps its state in static slots (the save record, the singletons, the current language),
// so test classes must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
