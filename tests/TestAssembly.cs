// The engine keeps process-wide singletons (current world, store, resources), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: Salon.Tests.UnloadWorldAfterTest]
