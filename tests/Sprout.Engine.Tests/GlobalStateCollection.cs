namespace Sprout.Engine.Tests;

/// <summary>
/// Tests that touch process-wide state (environment variables, the log's sinks, the main-thread queue,
/// the shared random generator, the platform facades) run one at a time in this collection.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalStateCollection
{
    public const string Name = "Global state";
}
