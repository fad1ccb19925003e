namespace Sprout.Desktop.Tests;

/// <summary>Tests that drive the shared engine world run one at a time.</summary>
[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection;
