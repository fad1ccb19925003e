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
        public ParticleSystem? ps;
        /// <summary>Seconds after the start of the effect.</summary>
        public float m_delay;
        /// <summary>Set while a run has played this system.</summary>
        public bool m_isStarted;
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
            timer += GameTime.deltaTime;
            for (int i = 0; i < data.Count; i++)
            {
                var d = data[i];
                if (d.m_isStarted || !(d.m_delay < timer)) continue;
                if (d.ps.IsAlive()) d.ps.Play();
                d.m_isStarted = true;
            }
            yield return WaitForEndOfFrame.Instance;
        }
        for (int i = 0; i < data.Count; i++)
        {
            if (data[i].ps is { } ps && ps.IsAlive()) ps.Stop();
            data[i].m_isStarted = false;
        }
    }
}
