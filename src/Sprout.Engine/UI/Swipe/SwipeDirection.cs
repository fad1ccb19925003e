namespace Sprout.Engine.UI;

/// <summary>Direction of a swipe on the screen (up is towards the top of the screen).</summary>
public enum SwipeDirection { None, Up, Down, Left, Right, UpLeft, UpRight, DownLeft, DownRight }
