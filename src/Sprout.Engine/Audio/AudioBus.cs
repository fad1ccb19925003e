namespace Sprout.Engine.Audio;

/// <summary>Which volume a voice follows: the effects, the music (ducked under fanfares) or the haptic stand-in tick.</summary>
public enum AudioBus { Effects, Music, Feedback }
