// The engine runtime is process-global: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
