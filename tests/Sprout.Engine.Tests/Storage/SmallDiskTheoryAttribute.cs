namespace Sprout.Engine.Tests.Storage;

/// <summary>A table of cases that run a save on a small disk of its own; skipped with the reason where none can be mounted.</summary>
public sealed class SmallDiskTheoryAttribute : TheoryAttribute
{
    public SmallDiskTheoryAttribute()
    {
        if (SmallDisk.WhyNot() is { } reason) Skip = reason;
    }
}
