/*
 * Turns clicks on the painting tray into calls on one SpritePainter and reports them on the status
 * label. PaintingShowcase assigns both fields and connects the buttons.
 */
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Levels.Painting;

namespace Sprout.Game.Content.Showcases;

/// <summary>The painting tray's buttons: brush colour and size, bake, and save (to the base material and to a file).</summary>
internal sealed class PaintControls : Component
{
    public SpritePainter? painter;
    public Text? status;

    public void OnClick_Colour(Color colour, string name)
    {
        painter?.SetBrushColor(colour);
        Say("Brush: " + name);
    }

    public void OnClick_Size(float size, string caption)
    {
        if (painter != null) painter.brushSize = size;
        Say("Brush size " + caption);
    }

    public void OnClick_Bake()
    {
        painter?.SpritesToTexture();
        Say("Baked into the ball's picture");
    }

    public void OnClick_Save()
    {
        if (painter == null) return;
        // Bake and save come before the base material's texture is read, so the file gets the
        // picture as it stands after both.
        painter.SpritesToTexture();
        painter.SaveTexture();
        if (painter.baseMaterial?.mainTexture is { } picture)
        {
            // Runs as a routine on the painter, so the message below can appear before writing has
            // finished.
            painter.StartRoutine(painter.SaveTextureToFile(picture));
            Say("Saved to " + SpritePainter.FolderName + "/" + SpritePainter.FileName);
        }
    }

    private void Say(string text)
    {
        if (status != null) status.text = text;
    }
}
