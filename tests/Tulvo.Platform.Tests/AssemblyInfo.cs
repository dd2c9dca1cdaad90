// The platform's facades (log, clock, stores) are static, so tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
