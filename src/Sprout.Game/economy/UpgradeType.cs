namespace Sprout.Game.Economy;

/// <summary>The three permanent upgrades the player buys.</summary>
public enum UpgradeType : int
{
    /// <summary>A wider hair brush.</summary>
    Net = 0,
    /// <summary>More growth per tap.</summary>
    Speed = 1,
    /// <summary>More coins per earning event.</summary>
    Earning = 2,
}
