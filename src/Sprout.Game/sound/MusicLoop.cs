namespace Sprout.Game.Sound;

/// <summary>The music loops: a calm one under the start screen and the menus, a livelier one under play.</summary>
public enum MusicLoop { None, Menu, Play }
