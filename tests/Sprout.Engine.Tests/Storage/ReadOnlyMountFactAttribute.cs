namespace Sprout.Engine.Tests.Storage;

/// <summary>A fact that makes a folder read-only with a mount; skipped with the reason where that is not allowed.</summary>
public sealed class ReadOnlyMountFactAttribute : FactAttribute
{
    public ReadOnlyMountFactAttribute() => Skip = ReadOnlyMount.Unavailable;
}
