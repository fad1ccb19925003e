using System.Numerics;

namespace Sprout.Engine.UI;

/// <summary>
/// One pointer sample that reached the world, in screen pixels with the origin at the bottom left: where it was, where
/// its press began, and how far it moved since the previous sample of the same press (zero for the press itself).
/// </summary>
public readonly record struct WorldPointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);
