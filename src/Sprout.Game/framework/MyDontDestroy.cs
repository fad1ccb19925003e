using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>Keeps its object across scene loads from the moment it is created.</summary>
public sealed class MyDontDestroy : Component
{
    protected override void OnCreate() => World.KeepAcrossLoads(SceneObject);
}
