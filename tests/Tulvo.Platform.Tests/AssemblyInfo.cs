// The program's log and clock, which the store tests swap, and the probes' journal are class-wide, so tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
