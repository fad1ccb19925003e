using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Content.Levels;
using Sprout.Game.Core;
using Sprout.Game.Levels;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Levels;

[Collection(GlobalStateCollection.Name)]
public class LevelTemplatesTests
{
    private readonly LevelWorld _world = new();
    private readonly List<SceneObject> _templates = LevelTemplates.BuildAll();

    [Fact]
    public void Both_templates_carry_a_level_and_four_or_more_different_stages()
    {
        Assert.Equal(new[] { LevelTemplates.EmbrionGrowthLevelName, LevelTemplates.EmbrionClickerLevelName }, _templates.ConvertAll(t => t.name));
        Assert.IsType<EmbrionLevelNew>(_templates[0].GetComponent<Level>());
        Assert.IsType<EmbrionLevel>(_templates[1].GetComponent<Level>());
        foreach (var t in _templates)
        {
            var models = t.GetComponentsInChildren<EmbrionModel>(true);
            Assert.True(models.Length >= 4);
            var partCounts = new HashSet<int>();
            foreach (var m in models) partCounts.Add(m.GetComponentsInChildren<MeshRenderer>(true).Length);
            Assert.True(partCounts.Count >= 4, "stages look alike");
        }
    }

    [Fact]
    public void A_copied_template_points_at_its_own_stage_models()
    {
        var copy = World.Instantiate(_templates[0]);
        var embryo = copy.GetComponentInChildren<EmbrionNew>(true)!;
        foreach (var stage in embryo.Stages) Assert.True(stage.EmbrionModel!.transform.IsChildOf(copy.transform));
    }

    [Fact]
    public void The_growth_level_runs_from_start_to_the_newborn()
    {
        new SceneObject("Main") { tag = "MainCamera" }.AddComponent<Camera>();
        var level = World.Instantiate(_templates[0]).GetComponent<EmbrionLevelNew>()!;
        _world.Host.Step(1);
        level.StartLevel();
        var clicker = level._clickerEmbrion!;
        _world.Host.RunUntil(() => clicker.IsGameActive, 100, "tapping starts");
        int taps = 0;
        while (clicker.IsGameActive && taps < 60) { _world.Tap(); taps++; }
        Assert.Equal(25, taps);
        var embryo = clicker._embrion!;
        Assert.True(embryo.GrowthEnded);
        var newborn = level._woman!._newBorn!;
        _world.Host.RunUntil(() => newborn.activeSelf, 200, "newborn shown");
        Assert.True(level._woman.IsRotating || level._woman._rotationTimer > 0f);
        Assert.True(Camera.main!.sceneObject.name == "Main");
    }
}
