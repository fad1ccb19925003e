namespace Sprout.Engine.Tests.Core;

/// <summary>Tests that drive the one shared world run one at a time.</summary>
[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection
{
}
