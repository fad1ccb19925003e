using Sprout.Engine;

namespace Sprout.Game.Rig;

/// <summary>A visible bone, the hidden animated bone it follows, and what it takes over.</summary>
public sealed class ControllableBone
{
    public Transform? tr;
    public Transform? animationBone;
    public SyncTypes syncTypes;
    public bool isControlledByAnimation = true;
}
