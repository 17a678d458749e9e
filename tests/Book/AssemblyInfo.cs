// The scenes keep shared state in class-wide fields, as the app does on the device; their tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
