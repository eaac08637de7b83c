// Every ride resets the process-wide game state, so the rides run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
