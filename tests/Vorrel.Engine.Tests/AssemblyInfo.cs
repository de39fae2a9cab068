// The engine runtime is process-global: one runtime at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
