// The engine's state is class-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
