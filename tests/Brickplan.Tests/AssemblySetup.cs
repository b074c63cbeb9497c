// The app keeps process-wide editor state, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
