using Sprout.Engine;

namespace Sprout.Game.Rig;

/// <summary>Sits on a visible bone and holds the record that drives it (its sync setting stays with the bone).</summary>
public sealed class QBone : Component
{
    public ControllableBone? ControllableBone;
}
