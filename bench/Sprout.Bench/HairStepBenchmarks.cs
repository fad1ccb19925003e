using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Rendering;
using Sprout.Game.Content;
using Sprout.Game.Content.Levels.Hair;
using Sprout.Game.Framework;
using Sprout.Game.Levels.Hair;
using Sprout.Game.UI;

namespace Sprout.Bench;

/// <summary>
/// The finger held over the hair level's head at several strand counts: the hair step alone (the ray from the camera,
/// the strands within reach, showing them), a whole headless frame of combing (input, the step, the growing strands,
/// the rest of the level), and a frame with the finger up. Each iteration starts on a freshly built level and
/// strokes across the crown, so every frame finds new strands as in play.
/// </summary>
[MemoryDiagnoser]
public class HairStepBenchmarks
{
    private const int FramesPerStroke = 64;

    [Params(1_000, 4_000, 8_000, 16_000)]
    public int Strands;

    private readonly HeadlessHost _host = new(1f / 60f);
    private SceneObject? _template;
    private HairGrowthRaycaster? _raycaster;
    private Vector2 _from, _to;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        HeadlessHost.ResetWorld();
        Screen.SetSize(540, 960);
        ManagerSetup.SetUp(new SceneObject("Collector").AddComponent<CollectorScript>());
        var canvas = MainCanvasBuilder.Build();
        var ui = canvas.GetComponentInChildren<UIManager>(true) ?? canvas.AddComponent<UIManager>();
        CollectorScript.Instance!.Reinitialize();
        ui.LinkAll();
        ManagerSetup.SetUp(ui);
        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Camera>().FieldOfView = 40f;
        _template = HairLevelTemplate.Build(HairLooks.Chestnut with { StrandCount = Strands });
    }

    [IterationSetup]
    public void FreshLevel()
    {
        if (_raycaster != null) World.Destroy(_raycaster.SceneObject.Transform.Parent!.SceneObject);
        var level = World.Instantiate(_template!);
        var camera = Camera.Main!;
        var point = level.Transform.Find("CameraPos")!;
        camera.Transform.Position = point.Position;
        camera.Transform.Rotation = point.Rotation;
        _host.Step(1);
        _raycaster = level.GetComponent<HairLevel>()!.GrowthRaycaster!;
        _raycaster.StartGame();
        var crown = camera.WorldToScreenPoint(level.Transform.TransformPoint(HairLevelTemplate.HeadCentre + new Vector3(0f, 0.9f, 0f) * HairLevelTemplate.HeadScale));
        _from = new Vector2(crown.X - 150f, crown.Y - 20f);
        _to = new Vector2(crown.X + 150f, crown.Y - 20f);
        _frame = 0;
        // The physics index and the head's triangle tree are built by the first queries, once per level.
        Sprout.Engine.Physics.PhysicsWorld.CheckSphere(new Vector3(0f, -1000f, 0f), 0.1f);
        Sprout.Engine.Physics.PhysicsWorld.Raycast(camera.ScreenPointToRay(new Vector2(0f, 0f)), 1f);
    }

    /// <summary>The hair step of one frame with the finger held.</summary>
    [Benchmark]
    [InvocationCount(FramesPerStroke)]
    public int HeldFingerFrame()
    {
        _raycaster!.HairStep(Vector2.Lerp(_from, _to, (float)_frame++ / FramesPerStroke));
        return _raycaster.ActiveHairCount;
    }

    /// <summary>A whole headless frame of the finger moving across the head (input, step, growing strands).</summary>
    [Benchmark]
    [InvocationCount(FramesPerStroke)]
    public int CombingFrame()
    {
        Input.QueuePointer(_frame == 0 ? PointerEventKind.Down : PointerEventKind.Move, Vector2.Lerp(_from, _to, (float)_frame++ / FramesPerStroke));
        _host.Step();
        return _raycaster!.ActiveHairCount;
    }

    /// <summary>A headless frame of the level with the finger up and nothing growing.</summary>
    [Benchmark]
    [InvocationCount(FramesPerStroke)]
    public void IdleFrame() => _host.Step();
}
