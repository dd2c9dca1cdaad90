// The session state and the platform's facades are class-wide, so tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
