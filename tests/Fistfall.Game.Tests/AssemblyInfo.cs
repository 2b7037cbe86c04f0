// The game keeps process-wide registries and events (health changes, the enemy registry, input events),
// so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
