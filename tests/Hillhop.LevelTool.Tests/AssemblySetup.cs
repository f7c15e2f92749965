// Every build runs its own engine, and the running engine is process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
