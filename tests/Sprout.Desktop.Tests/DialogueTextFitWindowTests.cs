using Raylib_cs;
using Sprout.Desktop.Canvas;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.UI;
using Sprout.Game.Content;
using Sprout.Game.Content.Levels;
using Sprout.Game.Core;
using Sprout.Game.Levels.Dialogue;

namespace Sprout.Desktop.Tests;

/// <summary>
/// Every line of every shipped conversation, measured with the window's own font in the labels the player reads
/// it in: messages fit the message panel and answers their buttons, at the labels' own size (nothing shrinks).
/// </summary>
[Collection("World")]
public sealed class DialogueTextFitWindowTests
{
    [DisplayFact]
    public void Every_message_and_answer_fits_its_panel_at_540_by_960()
    {
        HeadlessHost.ResetWorld();
        Screen.SetSize(540, 960);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(540, 960, "text fit");
        try
        {
            using var canvasDrawing = CanvasRenderer.Install();
            Assert.True(CanvasFonts.EnsureLoaded());
            var canvas = MainCanvasBuilder.Build();
            new HeadlessHost().Step();
            var labels = canvas.GetComponentsInChildren<Text>(true);
            var message = labels.Single(l => l.Name == "Message");
            var caption = labels.Single(l => l.Name == "Button1Caption");

            var templates = DialogueLevelTemplates.BuildAll();
            Assert.True(templates.Count >= 15);
            var misfits = new List<string>();
            foreach (var template in templates)
            {
                var dialogue = template.GetComponentInChildren<Dialogue>(true)!;
                foreach (var m in dialogue.Messages)
                {
                    if (!Fits(message, m.Text)) misfits.Add(template.Name + ": " + m.Text);
                    foreach (var a in m.Answers)
                        if (!Fits(caption, a.Text)) misfits.Add(template.Name + " answer: " + a.Text);
                }
            }
            Assert.Empty(misfits);
        }
        finally
        {
            CanvasFonts.Unload();
            Raylib.CloseWindow();
            HeadlessHost.ResetWorld();
        }
    }

    /// <summary>Lays the text out in the label as the game shows it (upper case) and checks it stays inside at the label's own size.</summary>
    private static bool Fits(Text label, string text)
    {
        label.Content = text.ToUpperInvariant();
        label.GetSpans();
        var area = label.RectTransform!.Rect.Size;
        return label.ResolvedFontSize == label.FontSize && label.TextSize.X <= area.X && label.TextSize.Y <= area.Y;
    }
}
