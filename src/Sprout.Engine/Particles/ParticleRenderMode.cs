namespace Sprout.Engine.Particles;

/// <summary>How the renderer should draw the particles.</summary>
public enum ParticleRenderMode
{
    Billboard,
    MeshSphere,
    MeshCube,
}
