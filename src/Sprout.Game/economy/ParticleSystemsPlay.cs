using Sprout.Engine;
using Sprout.Game.Framework;

namespace Sprout.Game.Economy;

/// <summary>Plays a list of particle systems with their delays; any number of these may sit in a scene.</summary>
public sealed class ParticleSystemsPlay : Component
{
    /// <summary>A particle system of the effect and its delay.</summary>
    public sealed class Data : ParticleTimeline.Entry { }

    public List<Data> Entries = new();
    public float Lifetime = 5f;

    public void PlayEffect() => StartRoutine(ParticleTimeline.PlayEffects(Entries, Lifetime));

    /// <summary>After <paramref name="delay"/> seconds switches every listed system off and on again, which restarts it.</summary>
    public void SimplePlayEffects(float delay)
    {
        var data = Entries;
        CoroutineActions.ExecuteAction(this, delay, () =>
        {
            foreach (var d in data) if (d.Ps.IsAlive()) d.Ps.SceneObject.SetActive(false);
            foreach (var d in data) if (d.Ps.IsAlive()) d.Ps.SceneObject.SetActive(true);
        });
    }
}
