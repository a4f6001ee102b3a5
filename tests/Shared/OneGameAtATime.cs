// A process holds one game at a time; the test projects run side by side instead.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
