/*
 * Classifies pointer samples for Input.BeginFrame.
 */
namespace Sprout.Engine;

/// <summary>
/// Down is zero, so a key sample's default Pointer reads Down.
/// </summary>
public enum PointerEventKind : byte { Down, Move, Up }
