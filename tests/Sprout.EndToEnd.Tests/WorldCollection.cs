namespace Sprout.EndToEnd.Tests;

/// <summary>
/// Tests that run the game (or any of its code) in this process share the one world, its log and its hooks, so they
/// run one at a time, in this collection. Games run in processes of their own go alongside them.
/// </summary>
[CollectionDefinition("World")]
public sealed class WorldCollection
{
}
