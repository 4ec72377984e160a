// The engine under test is process-wide (Engine.Current, the shared random source), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
