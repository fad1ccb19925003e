using Sprout.Engine.Rendering;

namespace Sprout.Game.Content.Showcases.Arena;

/// <summary>The action level on the game's own flow: tap to start, beat the imps for the reward, or lose and restart.</summary>
public static class ActionShowcase
{
    public static Showcase Entry { get; } = new("action",
        "Arena with imps that chase the first-person player: drag to look, WASD to move, Shift to run, click to swing",
        Build);

    private static void Build()
    {
        var sky = ArenaBuilder.Sky();
        MainScene.Build([ArenaBuilder.Build()], Enumerable.Repeat<Material>(sky, Backgrounds.MinCount));
    }
}
