// Analytics and the save system are process-wide single instances, so the game's tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
