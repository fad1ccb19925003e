using Sprout.Engine;
using Sprout.Game.Framework;

namespace Sprout.Game.MerchantWorld;

/// <summary>A merchant that walks its repeating route by itself, showing a newly drawn merchant of its group every lap.</summary>
public sealed class MerchantDummy : Component
{
    public Merchant? Merchant;
    /// <summary>Its route; leave the script inactive so it does not start a second run of its own.</summary>
    public RepeatMoveScript? RepeatMoveScript;
    /// <summary>The location index whose group dresses it.</summary>
    public int Level;

    protected override void OnEnable()
    {
        Dress();
        RepeatMoveScript?.Run(Dress);
    }

    private void Dress()
    {
        if (!Merchant.IsAlive()) return;
        Merchant.SetMerchant(Level);
        Merchant.PlayWalk();
    }
}
