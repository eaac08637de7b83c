// The engine runtime is process-wide (one main thread, static time, scenes and input), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
