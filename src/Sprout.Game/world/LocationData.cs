using System.Numerics;

namespace Sprout.Game.MerchantWorld;

/// <summary>A location of the list with the item price range it is meant for.</summary>
public sealed class LocationData
{
    /// <summary>Price range, from and to.</summary>
    public Vector2 FromToPrice;
    public LevelLocation? LocationToShow;
}
