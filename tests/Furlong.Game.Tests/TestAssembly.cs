// Game tests drive shared scene and loop state; they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
