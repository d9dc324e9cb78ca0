using Xunit;

// the game reaches its host, managers and error log through static accessors, so tests run one at a time
[assembly: CollectionBehavior(DisableTestParallelization = true)]
