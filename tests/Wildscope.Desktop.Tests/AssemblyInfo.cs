// The runtime and its class-wide fields are one per process, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
