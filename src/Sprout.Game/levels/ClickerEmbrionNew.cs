using Sprout.Engine;
using Sprout.Game.UI;

namespace Sprout.Game.Levels;

/// <summary>Counts taps anywhere on the screen and turns them into the embryo's growth progress, 0 to 1.</summary>
public sealed class ClickerEmbrionNew : Component
{
    /// <summary>Raised once, when the progress reaches 1.</summary>
    public event Action? GameCompleted;

    internal EmbrionNew? _embrion;
    internal float _clickFillAmount = 0.01f;
    internal bool _gameActive;
    internal float _fillAmount;

    public float FillAmount => _fillAmount;
    public bool IsGameActive => _gameActive;

    public void StartGame() => _gameActive = true;

    protected override void OnUpdate()
    {
        // Every tap counts, however many came between two frames.
        for (int tap = 0; tap < Input.pointerDownCount && _gameActive; tap++)
        {
            _fillAmount = Math.Clamp(_fillAmount + _clickFillAmount, 0f, 1f);
            UIManager.Instance?.FillProgress(_fillAmount);
            _embrion?.OnProgressChanged(_fillAmount);
            if (_fillAmount == 1f)
            {
                GameCompleted?.Invoke();
                _gameActive = false;
            }
        }
    }
}
