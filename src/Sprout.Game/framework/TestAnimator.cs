using Sprout.Engine;
using Sprout.Engine.Animation;

namespace Sprout.Game.Framework;

/// <summary>Pokes an animator from scene controls: one bool parameter and the playback speed.</summary>
public sealed class TestAnimator : Component
{
    public Animator? m_targetAnimator;
    public string m_boolName = "";
    public bool m_boolValue;
    public float m_speed = 1f;

    public void SetBool() => m_targetAnimator?.SetBool(m_boolName, m_boolValue);

    public void SetSpeed()
    {
        if (m_targetAnimator != null) m_targetAnimator.speed = m_speed;
    }
}
