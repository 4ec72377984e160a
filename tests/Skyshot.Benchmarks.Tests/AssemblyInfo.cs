// The benchmarks set up the process-wide engine and singletons, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
