namespace Sprout.Engine.UI;

/// <summary>How an image spreads its sprite over its rectangle.</summary>
public enum ImageType { Simple, Sliced, Filled }
