// Each thread has its own current runtime, so test classes run in parallel. Tests that open a window
// are in Window.Tests.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
