namespace Sprout.Engine;

/// <summary>
/// Marks a shared resource (mesh, material, texture, sprite, clip, font...). Copying a template shares
/// such objects by reference instead of duplicating them.
/// </summary>
public interface IAsset
{
}
