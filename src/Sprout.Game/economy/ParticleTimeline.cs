using System.Collections;
using Sprout.Engine;
using Sprout.Engine.Particles;

namespace Sprout.Game.Economy;

/// <summary>The shared timeline of the particle effects that play a list of systems with delays.</summary>
public static class ParticleTimeline
{
    /// <summary>One entry of an effect's list.</summary>
    public class Entry
    {
        public ParticleSystem? Ps;
        /// <summary>Seconds after the start of the effect.</summary>
        public float Delay;
        /// <summary>Set while a run has played this system.</summary>
        public bool IsStarted;
    }

    /// <summary>
    /// Plays each system once its delay has passed, then stops them all after <paramref name="lifetime"/> seconds and
    /// clears the marks. A system already marked by another run is not replayed.
    /// </summary>
    public static IEnumerator PlayEffects(IReadOnlyList<Entry> data, float lifetime)
    {
        float timer = 0f;
        while (timer < lifetime)
        {
            timer += GameTime.DeltaTime;
            for (int i = 0; i < data.Count; i++)
            {
                var d = data[i];
                if (d.IsStarted || !(d.Delay < timer)) continue;
                if (d.Ps.IsAlive()) d.Ps.Play();
                d.IsStarted = true;
            }
            yield return WaitForEndOfFrame.Instance;
        }
        for (int i = 0; i < data.Count; i++)
        {
            if (data[i].Ps is { } ps && ps.IsAlive()) ps.Stop();
            data[i].IsStarted = false;
        }
    }
}
