// Engine statics are process-wide: host tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
