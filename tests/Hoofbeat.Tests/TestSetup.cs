// The game's state holders are static; tests that boot it must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
