using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Content;
using Sprout.Game.Core;
using Sprout.Game.Economy;
using Sprout.Game.Levels.Dialogue;
using static Sprout.EndToEnd.Tests.LevelPlayer;

namespace Sprout.EndToEnd.Tests;

/// <summary>
/// Every talk of the level list, on its start screen and with its answers up, in a phone shape and the usual
/// portrait: no widget of the interface around a level (side buttons, bonus offers and countdowns, status bar)
/// lies over a speaker's face, and the bonuses, which do nothing in a talk, offer nothing there.
/// </summary>
[Collection("World")]
public sealed class DialogueFacesTests : IDisposable
{
    private readonly TempDir _dir = new();
    // A rewarded advertisement is always ready: the offers would show if they were let.
    private readonly IDisposable _ads = ShowAds.Install(TestAdOverlayBuilder.CreateNetwork());

    public void Dispose()
    {
        _ads.Dispose();
        _dir.Dispose();
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(432, 936)]
    [InlineData(360, 840)]
    public void No_widget_covers_a_speakers_face_and_no_bonus_is_offered_in_a_talk(int width, int height)
    {
        using var run = new GameRun(_dir.Path);
        Screen.SetSize(width, height);
        var levels = EditorDatabase.Instance!.LevelDatas;
        var faults = new List<string>();
        int talks = 0;
        for (int index = 0; index < levels.Count; index++)
        {
            LevelManager.Instance!.CreateLevel(index, true);
            run.Host.Step(5);
            if (Level.Instance is not ChooserLevel) continue;
            talks++;
            ShowAllAround(run);
            run.Host.Step(60);
            faults.AddRange(Covered(run, $"{levels[index]!.Name} start screen"));

            run.Press(run.UI.TapToStartPanel.TapToPlayButton);
            run.Host.RunUntil(() => GameRun.IsShown(run.UI.AnswerPanel.Current), FramesPerMinute, $"{levels[index]!.Name}: answers offered");
            ShowAllAround(run);
            run.Host.Step(30);
            faults.AddRange(Covered(run, $"{levels[index]!.Name} answers"));
            foreach (var bonus in BonusController.Instance.Houses[0].Bonuses)
                if (bonus.IsShowing) faults.Add($"{levels[index]!.Name}: the {bonus.BonusType} offer is up in a talk");

            // Back to a start screen, as after a reward, for the next talk.
            run.UI.DisableDialoguePanels();
            GameManager.Instance!.OnEvent_StartNextLevel();
        }
        Assert.True(talks >= 15, $"only {talks} talks");
        Assert.True(faults.Count == 0, string.Join("; ", faults.Take(10)));
    }

    /// <summary>Asks for everything that can be on screen around a level: both offers and a running countdown.</summary>
    private static void ShowAllAround(GameRun run)
    {
        var bonuses = BonusController.Instance.Houses[0].Bonuses;
        if (!bonuses[0].IsActive) bonuses[0].Activate(0f);
        foreach (var bonus in bonuses) bonus.Show();
    }

    /// <summary>Each face point of each speaker that a widget seen around the level lies over.</summary>
    private static IEnumerable<string> Covered(GameRun run, string where)
    {
        var camera = Camera.Main!;
        var canvas = run.UI.Canvas!.GetComponent<Canvas>()!;
        var around = new[] { run.UI.SideBoostButtonPanel.Current!, run.UI.PlayerStatusPanel.Current!, World.Find("BonusPanel")! };
        var widgets = around.SelectMany(p => p.GetComponentsInChildren<Graphic>()).Where(Seen).ToList();
        foreach (var head in Heads(Level.Instance!.Transform))
            foreach (var local in FacePoints)
            {
                var screen = camera.WorldToScreenPoint(head.TransformPoint(local));
                if (screen.Z <= 0 || screen.X < 0 || screen.X > Screen.Width || screen.Y < 0 || screen.Y > Screen.Height) continue;
                var world = canvas.ScreenToWorldPoint(new Vector2(screen.X, screen.Y));
                foreach (var w in widgets)
                    if (((RectTransform)w.Transform).ContainsWorldPoint(world))
                    {
                        yield return $"{where}: {w.Name} covers the face of {head.Parent!.Parent!.Name}";
                        break;
                    }
            }
    }

    /// <summary>The middle of a face and its eyes and mouth, in the head's own units.</summary>
    private static readonly Vector3[] FacePoints =
    [
        new(0f, 0f, 0.23f), new(-0.09f, 0.02f, 0.21f), new(0.09f, 0.02f, 0.21f), new(0f, -0.105f, 0.21f), new(0f, 0.16f, 0.16f),
    ];

    private static IEnumerable<Transform> Heads(Transform t)
    {
        if (t.Name == "Head" && t.Parent?.Name == "Body" && t.SceneObject.ActiveInHierarchy) yield return t;
        for (int i = 0; i < t.ChildCount; i++)
            foreach (var h in Heads(t.GetChild(i))) yield return h;
    }

    private static bool Seen(Graphic g) =>
        g.IsShown && !g.Transform.IsCollapsed() && CanvasGroup.AlphaAt(g.Transform) > 0.05f && g.DrawColor.A > 0.05f
        && g is not Text { Content.Length: 0 };
}
