namespace Sprout.Game.Rig;

/// <summary>A rotation's four components, for display.</summary>
public struct V4
{
    public float X, Y, Z, W;
}
