namespace Sprout.Game.Content.Showcases;

/// <summary>A side scene started with <c>--showcase NAME</c>: one feature that the level road does not use, shown on its own.</summary>
/// <param name="Name">The name typed after <c>--showcase</c> (lower case, no spaces).</param>
/// <param name="Description">One line for <c>--showcase list</c>.</param>
/// <param name="Build">Builds the scene's objects into the scene being loaded.</param>
public sealed record Showcase(string Name, string Description, Action Build);
