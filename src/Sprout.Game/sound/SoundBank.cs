using Sprout.Engine.Audio;
using Sprout.Game.Content;

namespace Sprout.Game.Sound;

/// <summary>
/// Every effect and music loop, rendered once. The rendering starts on a worker when the scene is built
/// (<see cref="Prepare"/>); the first sound asked for before it is done waits for it.
/// </summary>
public static class SoundBank
{
    private static readonly object Gate = new();
    private static Task<Clips>? _rendering;

    /// <summary>Starts rendering on a worker (once a process; later calls do nothing).</summary>
    public static void Prepare()
    {
        lock (Gate) _rendering ??= Task.Run(Render);
    }

    public static SoundClip Effect(SoundEffect effect) => Ready.Effects[(int)effect];

    public static SoundClip Music(MusicLoop loop) => loop == MusicLoop.Play ? Ready.Play : Ready.Menu;

    private static Clips Ready
    {
        get
        {
            Prepare();
            return _rendering!.GetAwaiter().GetResult();
        }
    }

    /// <summary>Each clip on its own worker: the loops are the long ones, so they start first.</summary>
    private static Clips Render()
    {
        var effects = new SoundClip[Enum.GetValues<SoundEffect>().Length];
        SoundClip? menu = null, play = null;
        var jobs = new List<Action> { () => menu = MusicScores.Render(MusicLoop.Menu), () => play = MusicScores.Render(MusicLoop.Play) };
        foreach (var effect in Enum.GetValues<SoundEffect>()) jobs.Add(() => effects[(int)effect] = EffectRecipes.Render(effect));
        Parallel.Invoke(jobs.ToArray());
        return new Clips(effects, menu!, play!);
    }

    private sealed record Clips(SoundClip[] Effects, SoundClip Menu, SoundClip Play);
}
