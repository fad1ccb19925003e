namespace Sprout.Engine.Tests.Storage;

/// <summary>A test that runs a save on a small disk of its own; skipped with the reason where none can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.WhyNot() is { } reason) Skip = reason;
    }
}
