/*
 * Guards the health pill from both sides: absent in the main game, present and correct in the
 * arena. The theory loads the main scene and fires one game-flow method per case, then looks at
 * the pill; the fact plays the action showcase through a real button press and compares the label
 * with the player's hit points. xUnit builds the class anew per case, so each starts on its own
 * save folder.
 */
using Sprout.Game.Core;
using Sprout.Game.Template;

namespace Sprout.EndToEnd.Tests;

/// <summary>The status bar's health pill: only where a health exists (the action arena), showing that health.</summary>
[Collection("World")]
public sealed class HealthAreaTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    public static TheoryData<string> FlowSteps => new()
    {
        nameof(GameManager.StartNextLevel),
        nameof(GameManager.RestartCurrentLevel),
        nameof(GameManager.OnEvent_StartNextLevel),
        nameof(GameManager.OnClick_TapToStart),
        nameof(GameManager.OnEvent_LevelCompleted),
        nameof(GameManager.OnEvent_GameLose),
    };

    [Theory]
    [MemberData(nameof(FlowSteps))]
    public void No_step_of_the_game_flow_shows_a_health_the_game_does_not_have(string step)
    {
        using var run = new GameRun(_dir.Path);
        // The empty type list picks the overload without parameters; a step that has none yields
        // null here and the case fails.
        typeof(GameManager).GetMethod(step, Type.EmptyTypes)!.Invoke(GameManager.Instance, null);
        run.Host.Step(45);
        Assert.False(run.UI.PlayerStatusPanel.HealthArea!.ActiveInHierarchy, $"{step} shows the health pill");
    }

    [Fact]
    public void The_arena_shows_its_players_hit_points_as_they_fall()
    {
        using var run = new GameRun(_dir.Path, "action");
        var bar = run.UI.PlayerStatusPanel;
        Assert.False(bar.HealthArea!.ActiveInHierarchy, "a health pill before the arena starts");
        run.Press(run.UI.TapToStartPanel.TapToPlayButton);
        run.Host.Step();
        var player = FirstPersonPlayer.Instance!;
        Assert.True(bar.HealthArea.ActiveInHierarchy);
        Assert.Equal(MathF.Ceiling(player.Stat.CurrentHp).ToString(System.Globalization.CultureInfo.InvariantCulture), bar.HealthText!.Content);
        // The extra half point lands the loss between whole numbers: 100 points less 25.5 leave
        // 74.5, which the label must round up to 75.
        player.TakeDamage(player.Stat.CurrentHp * 0.25f + 0.5f);
        run.Host.Step();
        Assert.Equal(MathF.Ceiling(player.Stat.CurrentHp).ToString(System.Globalization.CultureInfo.InvariantCulture), bar.HealthText.Content);
    }
}
