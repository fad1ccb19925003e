using Sprout.Engine;
using Sprout.Engine.Particles;
using Sprout.Game.Framework;

namespace Sprout.Game.Levels;

/// <summary>The whirl around the woman's turn: a tornado, then sparkles, then the tornado dies down.</summary>
public sealed class RotationEffect : Component
{
    internal ParticleSystem? _tornado;
    internal ParticleSystem? _sparkles;
    internal float _sparklesPlayDelay = 0.2f;
    internal float _tornadoStopDelay = 0.5f;

    public void Play()
    {
        var tornado = _tornado;
        var sparkles = _sparkles;
        tornado?.Play();
        CoroutineActions.ExecuteAction(sparkles, _sparklesPlayDelay, s => s.Play());
        CoroutineActions.ExecuteAction(tornado, _tornadoStopDelay, t => t.Stop());
    }
}
