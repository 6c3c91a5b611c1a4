// Engine and game state is process-wide (the current runtime, singletons, the log sink), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
