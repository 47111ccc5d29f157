// Engine and game statics are process-wide: game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
