// Singletons, the cooldown gate and the log are process-wide statics: tests must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
