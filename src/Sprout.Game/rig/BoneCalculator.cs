using Sprout.Engine;

namespace Sprout.Game.Rig;

/// <summary>Runs the chain bones every frame in their solving order.</summary>
public sealed class BoneCalculator : Component
{
    public List<Bone> BoneOrdered = new();

    protected override void OnUpdate()
    {
        foreach (var bone in BoneOrdered) if (bone.IsAlive()) bone.DoUpdate();
    }
}
