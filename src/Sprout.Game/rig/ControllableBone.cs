using Sprout.Engine;

namespace Sprout.Game.Rig;

/// <summary>A visible bone, the hidden animated bone it follows, and what it takes over.</summary>
public sealed class ControllableBone
{
    public Transform? Tr;
    public Transform? AnimationBone;
    public SyncTypes SyncTypes;
    public bool IsControlledByAnimation = true;
}
