// Levels use the game's process-wide registries and events (the enemy registry, input events, the chosen
// level, the open panels), so the content's tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
