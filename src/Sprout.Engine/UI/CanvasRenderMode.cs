namespace Sprout.Engine.UI;

/// <summary>How a canvas is placed: straight over the screen, or in front of a camera at a plane distance.</summary>
public enum CanvasRenderMode { ScreenOverlay, ScreenCamera }
