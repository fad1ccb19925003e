namespace Sprout.Desktop.Tests;

/// <summary>Tests that drive the one shared world (and the one window) run one at a time.</summary>
[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection
{
}
