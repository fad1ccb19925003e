using Sprout.Engine;

namespace Sprout.Game.MerchantWorld;

/// <summary>The alternative merchant bodies of one location.</summary>
public sealed class MercantGroup
{
    public List<SceneObject> mercants = new();
}
