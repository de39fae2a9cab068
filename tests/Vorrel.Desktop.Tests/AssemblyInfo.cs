// The engine runtime is process-global, and window runs share the display: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
