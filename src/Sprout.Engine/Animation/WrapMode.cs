namespace Sprout.Engine.Animation;

/// <summary>What a clip does past its end.</summary>
public enum WrapMode
{
    /// <summary>Plays once; a clip player stops at the end.</summary>
    Once,
    Loop,
    PingPong,
    /// <summary>Plays once and holds the last pose while still counting as playing.</summary>
    ClampForever,
}
