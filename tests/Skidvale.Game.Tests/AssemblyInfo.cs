// Worlds share the static current-world slot and game events are static: run tests one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
