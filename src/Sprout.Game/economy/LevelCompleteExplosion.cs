using Sprout.Engine;
using Sprout.Game.Framework;

namespace Sprout.Game.Economy;

/// <summary>The celebration played when a level reward is taken: a list of particle systems with their delays.</summary>
public sealed class LevelCompleteExplosion : ManagerSingleton<LevelCompleteExplosion>
{
    /// <summary>A particle system of the effect and its delay.</summary>
    public sealed class Data : ParticleTimeline.Entry { }

    public List<Data> Entries = new();
    public float Lifetime = 5f;

    protected override void Initialize() => Enabled = true;

    public void PlayEffect() => StartRoutine(ParticleTimeline.PlayEffects(Entries, Lifetime));
}
