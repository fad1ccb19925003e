namespace Sprout.Engine.UI;

/// <summary>The click event of a button.</summary>
public sealed class ButtonClickedEvent : UIEvent { }
