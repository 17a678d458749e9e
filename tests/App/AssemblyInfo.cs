// The app keeps shared state in class-wide fields, as it does on the device; tests of it run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
