// Game state lives in process-wide statics (class-wide variables, the runtime, the services), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
