namespace Sprout.Engine.Platform;

/// <summary>The strength of one haptic pulse.</summary>
public enum HapticPulse { Light, Medium }
