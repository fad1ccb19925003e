namespace Sprout.Game.Tests.Support;

/// <summary>Tests that swap the save store, the log sinks or the current culture run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalStateCollection
{
    public const string Name = "Global state";
}
