using Sprout.Game.Tests.Support;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.CameraRig;
using Sprout.Game.Content;
using Sprout.Game.Content.Levels.Hair;
using Sprout.Game.Core;
using Sprout.Game.Framework;
using Sprout.Game.Levels.Hair;
using Sprout.Game.UI;
using HairStrand = Sprout.Game.Levels.Hair.Hair;

namespace Sprout.Game.Tests.Levels.Hair;

/// <summary>
/// A world with the main camera rig, the main canvas and its UI manager, and one copy of the hair level template;
/// the finger is scripted in screen pixels at 60 frames a second.
/// </summary>
internal sealed class HairWorld
{
    public readonly LevelWorld Level = new();
    public readonly UIManager Ui;
    public readonly Camera Camera;
    public readonly HairLevel HairLevel;
    public readonly HairGrowthRaycaster Raycaster;
    public readonly HairStrands Field;
    public readonly HairStrand[] Strands;

    public HairWorld(bool start = true, HairLook? look = null)
    {
        Level.Host.FixedStep = 1f / 60f;
        Screen.SetSize(540, 960);
        new SceneObject("Collector").AddManager<CollectorScript>();
        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        Camera = cameraObject.AddComponent<Camera>();
        Camera.FieldOfView = 40f;
        cameraObject.AddManager<CameraMover>();
        var canvas = MainCanvasBuilder.Build();
        Ui = canvas.GetComponentInChildren<UIManager>(true) ?? canvas.AddComponent<UIManager>();
        CollectorScript.Instance!.Reinitialize();
        Ui.LinkAll();
        // No flow or saved data here: a world that wants them hands them over afterwards (see the hair upgrade tests).
        Ui.Wire(CollectorScript.Instance, null, null);
        ManagerSetup.SetUp(Ui);
        Ui.HideHairButton();

        var copy = World.Instantiate(HairLevelTemplate.Build(look));
        HairLevel = copy.GetComponent<HairLevel>()!;
        Raycaster = HairLevel._hairGrowthRaycaster!;
        Field = copy.GetComponentInChildren<HairStrands>(true)!;
        Strands = Enumerable.Range(0, Field.Count).Select(Field.Strand).ToArray();
        Level.Host.Step(1);
        if (start) HairLevel.StartLevel();
    }

    public bool HairButtonShown => Ui.HairGameButton!.SceneObject.ActiveSelf;
    public bool RewardPanelShown => Ui.LevelRewardPanel.CurrentAnimator?.GetBool("IsShow") ?? Ui.LevelRewardPanel.Current!.ActiveInHierarchy;
    public float Fill => Ui.PlayerStatusPanel.ProgressFill!.FillAmount;
    public int ShownStrands => Strands.Count(s => s.IsShown);

    /// <summary>The screen point (pixels) of a point in head space.</summary>
    public Vector2 ScreenOf(Vector3 headSpacePoint)
    {
        var p = Camera.WorldToScreenPoint(HairLevel.Transform.TransformPoint(HairLevelTemplate.HeadCentre + headSpacePoint * HairLevelTemplate.HeadScale));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The top of the head on screen.</summary>
    public Vector2 Crown => ScreenOf(new Vector3(0f, 1f, 0f));

    public void Down(Vector2 at) { Input.QueuePointer(PointerEventKind.Down, at); Level.Host.Step(1); }
    public void Up(Vector2 at) { Input.QueuePointer(PointerEventKind.Up, at); Level.Host.Step(1); }

    /// <summary>Holds the finger at one point for some frames.</summary>
    public void Hold(Vector2 at, int frames)
    {
        for (int i = 0; i < frames; i++) { Input.QueuePointer(PointerEventKind.Move, at); Level.Host.Step(1); }
    }

    /// <summary>Drags the held finger in a straight line at <paramref name="pixelsPerSecond"/>; returns the frames taken.</summary>
    public int Drag(Vector2 from, Vector2 to, float pixelsPerSecond)
    {
        int frames = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / pixelsPerSecond * 60f));
        for (int i = 1; i <= frames; i++) Hold(Vector2.Lerp(from, to, (float)i / frames), 1);
        return frames;
    }
}
