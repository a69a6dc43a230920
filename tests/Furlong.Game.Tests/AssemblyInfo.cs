// Game controllers publish live-instance references in class-wide fields, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
