/*
 * Turns the tray's button clicks into calls on the painter and reports each outcome in the status
 * text.
 */
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Levels.Painting;

namespace Sprout.Game.Content.Showcases;

/// <summary>The painting tray's buttons: brush colour and size, bake, and save (to the base material and to a file in the data folder).</summary>
internal sealed class PaintControls : Component
{
    public SpritePainter? Painter;
    public Text? Status;

    public void OnClick_Colour(Color colour, string name)
    {
        Painter?.SetBrushColor(colour);
        Say("Brush: " + name);
    }

    public void OnClick_Size(float size, string caption)
    {
        if (Painter != null) Painter.BrushSize = size;
        Say("Brush size " + caption);
    }

    public void OnClick_Bake()
    {
        Painter?.SpritesToTexture();
        Say("Baked into the ball's picture");
    }

    public void OnClick_Save()
    {
        if (Painter == null) return;
        // Baking comes before saving so that the latest splats are part of the picture SaveTexture
        // works on.
        Painter.SpritesToTexture();
        Painter.SaveTexture();
        // Read after SaveTexture, so the file is written from the base material's current texture;
        // without one, no file is written and the status keeps its old text.
        if (Painter.BaseMaterial?.MainTexture is { } picture)
        {
            Say(Painter.WriteTextureFile(picture, out var path, out var problem) ? "Saved to " + path : "Could not save the picture: " + problem);
        }
    }

    private void Say(string text)
    {
        if (Status != null) Status.Content = text;
    }
}
