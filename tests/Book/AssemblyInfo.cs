// The scenes run the app, which keeps its settings, language and pause state in class-wide fields, as it
// does on the device: tests running at once would share them, so they run one at a time, each from a new
// run's state.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: Tindlewick.App.Tests.ResetAppState]
