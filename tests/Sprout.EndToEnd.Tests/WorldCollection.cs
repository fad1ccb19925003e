namespace Sprout.EndToEnd.Tests;

/// <summary>Runs of the whole game share the one world, so they run one at a time.</summary>
[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection
{
}
