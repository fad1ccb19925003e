using Sprout.Engine;
using Sprout.Game.Framework;

namespace Sprout.Game.MerchantWorld;

/// <summary>A merchant that walks its repeating route by itself, showing a newly drawn merchant of its group every lap.</summary>
public sealed class MercantDummy : Component
{
    public Mercant? mercant;
    /// <summary>Its route; leave the script inactive so it does not start a second run of its own.</summary>
    public RepeatMoveScript? repeatMoveScript;
    /// <summary>The location index whose group dresses it.</summary>
    public int level;

    protected override void OnEnable()
    {
        Dress();
        repeatMoveScript?.Run(Dress);
    }

    private void Dress()
    {
        if (!mercant.IsAlive()) return;
        mercant.SetMercant(level);
        mercant.PlayWalk();
    }
}
