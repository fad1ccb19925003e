using Sprout.Engine;

namespace Sprout.Game.MerchantWorld;

/// <summary>The alternative merchant bodies of one location.</summary>
public sealed class MerchantGroup
{
    public List<SceneObject> Merchants = new();
}
