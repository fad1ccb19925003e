using System.Numerics;

namespace Sprout.Engine;

/// <summary>One sample of the primary pointer, in screen pixels with the origin at the bottom left.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);
