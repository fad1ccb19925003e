namespace Sprout.Engine.Audio;

/// <summary>The oscillator shapes of the synthesiser; <see cref="Noise"/> is sample-and-hold noise at the tone's frequency.</summary>
public enum Waveform { Sine, Triangle, Square, Saw, Noise }
