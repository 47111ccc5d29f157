// Engine and studio statics (preferences among them) are process-wide: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
