using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Rendering;
using Sprout.Game.Content;
using Sprout.Game.Content.Levels.Hair;
using Sprout.Game.Levels.Hair;
using Sprout.Game.UI;

namespace Sprout.Bench;

/// <summary>
/// One frame of the finger held over the hair level's head: the ray from the camera, the overlap sphere and showing
/// the strands found. Each iteration starts on a freshly built level and strokes across the crown, so every frame
/// finds new strands as in play.
/// </summary>
[MemoryDiagnoser]
public class HairStepBenchmarks
{
    private const int FramesPerStroke = 64;
    private SceneObject? _template;
    private HairGrowthRaycaster? _raycaster;
    private Vector2 _from, _to;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        HeadlessHost.ResetWorld();
        Screen.SetSize(540, 960);
        new SceneObject("Collector").AddComponent<CollectorScript>();
        var canvas = MainCanvasBuilder.Build();
        var ui = canvas.GetComponentInChildren<UIManager>(true) ?? canvas.AddComponent<UIManager>();
        CollectorScript.Instance!.Reinitialize();
        ui.LinkAll();
        UIManager.Init();
        var cameraObject = new SceneObject("Main Camera") { tag = "MainCamera" };
        cameraObject.AddComponent<Camera>().fieldOfView = 40f;
        _template = HairLevelTemplate.Build();
    }

    [IterationSetup]
    public void FreshLevel()
    {
        if (_raycaster != null) World.Destroy(_raycaster.sceneObject.transform.parent!.sceneObject);
        var level = World.Instantiate(_template!);
        var camera = Camera.main!;
        var point = level.transform.Find("CameraPos")!;
        camera.transform.position = point.position;
        camera.transform.rotation = point.rotation;
        new HeadlessHost().Step(1);
        _raycaster = level.GetComponent<HairLevel>()!._hairGrowthRaycaster!;
        _raycaster.StartGame();
        var crown = camera.WorldToScreenPoint(level.transform.TransformPoint(HairLevelTemplate.HeadCentre + new Vector3(0f, 0.9f, 0f) * HairLevelTemplate.HeadScale));
        _from = new Vector2(crown.X - 150f, crown.Y - 20f);
        _to = new Vector2(crown.X + 150f, crown.Y - 20f);
        _frame = 0;
        // The physics index and the head's triangle tree are built by the first queries, once per level.
        Sprout.Engine.Physics.PhysicsWorld.CheckSphere(new Vector3(0f, -1000f, 0f), 0.1f);
        Sprout.Engine.Physics.PhysicsWorld.Raycast(camera.ScreenPointToRay(new Vector2(0f, 0f)), 1f);
    }

    [Benchmark]
    [InvocationCount(FramesPerStroke)]
    public int HeldFingerFrame()
    {
        _raycaster!.HairStep(Vector2.Lerp(_from, _to, (float)_frame++ / FramesPerStroke));
        return _raycaster.ActiveHairCount;
    }
}
