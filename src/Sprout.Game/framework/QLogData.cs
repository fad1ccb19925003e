namespace Sprout.Game.Framework;

/// <summary>A class name listed on the log colour panel.</summary>
public sealed class QLogData
{
    public string ClassName = "";
}
