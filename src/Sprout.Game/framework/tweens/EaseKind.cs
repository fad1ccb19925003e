namespace Sprout.Game.Framework.Tweens;

/// <summary>How a tween's share of time (0..1) turns into its share of the way (0 at the start, 1 at the end).</summary>
public enum EaseKind : byte
{
    Linear,
    QuadIn, QuadOut, QuadInOut,
    CubicIn, CubicOut, CubicInOut,
    SineIn, SineOut, SineInOut,
    /// <summary>Pulls back a little before leaving (goes below 0).</summary>
    BackIn, BackOut, BackInOut,
    /// <summary>Wobbles like a spring (goes past both ends).</summary>
    ElasticIn, ElasticOut, ElasticInOut,
    /// <summary>Lands like a dropped ball, in ever smaller hops.</summary>
    BounceIn, BounceOut, BounceInOut,
}
