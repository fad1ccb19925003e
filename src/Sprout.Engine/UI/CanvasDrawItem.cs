namespace Sprout.Engine.UI;

/// <summary>
/// One step of drawing a canvas. <see cref="Level"/> counts the shaped masks in force: for a graphic the masks it
/// draws inside, for a mask's begin and end the level it adds or removes (1 for the outermost). <see cref="Inverse"/>
/// marks an inverse mask, or a graphic drawn only outside the innermost mask.
/// </summary>
public readonly record struct CanvasDrawItem(CanvasDrawKind Kind, Transform Node, Graphic? Graphic, float Alpha, int Level, bool Inverse);
