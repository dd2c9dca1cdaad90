// The platform's facades are static, so tests that install implementations must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
