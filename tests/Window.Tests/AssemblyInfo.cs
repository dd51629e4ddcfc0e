// The tests that open a window or talk to the display server, one at a time in a process of their own:
// the window library keeps one window per process, and the other test assemblies run in parallel.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
