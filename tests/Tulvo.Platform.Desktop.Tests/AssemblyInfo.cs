// The platform's facades are static, so tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
