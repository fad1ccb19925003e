namespace Sprout.Engine.Particles;

/// <summary>A number of particles emitted at once at a time of each cycle.</summary>
public struct ParticleBurst
{
    public float Time;
    public int Count;

    public ParticleBurst(float time, int count)
    {
        this.Time = time;
        this.Count = count;
    }
}
