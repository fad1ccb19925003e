using BenchmarkDotNet.Attributes;
using Sprout.Autoplay;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Game.Content;
using Sprout.Game.Core;

namespace Sprout.Bench;

/// <summary>
/// Every level of the list on the real main scene, headless: the frame that replaces the level with this one, and
/// frames of play with the scripted player (bytes and logic time per frame). Saves go to an in-memory store.
/// </summary>
[MemoryDiagnoser]
public class LevelPlayBenchmarks
{
    /// <summary>Frames of play measured after each fresh start of the level.</summary>
    public const int PlayFrames = 240;
    private const int SettleFrames = 3 * Autoplayer.SettleFrames + 6;

    [Params(0, 1, 2, 3, 4, 5, 6)]
    public int Level;

    private HeadlessHost _host = null!;
    private Autoplayer? _player;

    [GlobalSetup]
    public void Setup()
    {
        MainSceneRun.Reset();
        _host = new HeadlessHost(1f / 60f);
        MainScene.Load();
        _host.Step(20);
    }

    /// <summary>The frame in which the current level is destroyed and this one is built in its place.</summary>
    [Benchmark]
    public void LevelChangeFrame()
    {
        LevelManager.Instance!.CreateLevel(Level, false);
        _host.Step();
    }

    /// <summary>
    /// Building this level's template on its first use (the list's templates are built lazily; the game builds the next
    /// one a frame after each level change). Includes making the list itself, conversation files read.
    /// </summary>
    [Benchmark]
    public bool TemplateFirstUse()
    {
        var template = LevelList.Build()[Level];
        template.EnsureFilled();
        return template.IsFilled;
    }

    [IterationSetup(Target = nameof(PlayFrame))]
    public void StartPlaying()
    {
        if (_player != null) World.Destroy(_player.SceneObject);
        _player = new SceneObject("Autoplayer").AddComponent<Autoplayer>();
        _player.Plan = new AutoplayPlan(AutoplayPlan.GoalKind.Reward, 0);
        _player.StartLevel = Level;
        _host.Step(SettleFrames);
    }

    /// <summary>One frame of the scripted player playing the level (tapping, combing, answering).</summary>
    [Benchmark]
    [InvocationCount(PlayFrames)]
    public void PlayFrame() => _host.Step();
}
