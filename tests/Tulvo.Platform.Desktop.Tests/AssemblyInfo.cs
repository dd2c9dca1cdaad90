// The program's log, screen capture, card printer and device identity are class-wide, so tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
