using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Game.Levels.Dialogue;

namespace Sprout.Game.Content.Levels;

/// <summary>Starts a cutscene once, the first time an animator reaches a named state (the character woke up).</summary>
internal sealed class CutsceneCue : Component
{
    internal Animator? _animator;
    internal Cutscene? _cutscene;
    internal string _stateName = "";
    internal bool _fired;

    protected override void OnUpdate()
    {
        if (_fired || _animator == null || _cutscene == null) return;
        if (!_animator.GetCurrentStateInfo(0).IsName(_stateName) && !_animator.GetNextStateInfo(0).IsName(_stateName)) return;
        _fired = true;
        _cutscene.StartCutscene();
    }
}
