// Each test starts the game as a process; one at a time keeps the display and the CPU calm.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
