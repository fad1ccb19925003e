using Sprout.Engine;
using Sprout.Game.Economy;
using Sprout.Game.UI;

namespace Sprout.Game.Levels;

/// <summary>Counts taps anywhere on the screen and turns them into the embryo's growth progress, 0 to 1.</summary>
public sealed class ClickerEmbryoNew : Component
{
    /// <summary>Raised once, when the progress reaches 1.</summary>
    public event Action? GameCompleted;

    internal EmbryoNew? _embryo;
    internal float _clickFillAmount = 0.01f;
    internal bool _gameActive;
    internal float _fillAmount;

    public float FillAmount => _fillAmount;
    public bool IsGameActive => _gameActive;

    public void StartGame() => _gameActive = true;

    private EarningSteps _earnings;

    protected override void OnUpdate()
    {
        // A tap on a button (an offer, the settings) is not a tap on the embryo; every other tap counts, however
        // many came between two frames.
        if (Input.PointerOverUI) return;
        for (int tap = 0; tap < Input.PointerDownCount && _gameActive; tap++) Click(Input.PointerPosition);
    }

    /// <summary>One tap at a screen point: the embryo grows by the tap's share, the upgrades' and the boost's factors included.</summary>
    public void Click(System.Numerics.Vector2 screenPoint)
    {
        if (!_gameActive) return;
        _fillAmount = Math.Clamp(_fillAmount + _clickFillAmount * EarningSteps.GrowthFactor, 0f, 1f);
        if (UIManager.TryGet(out var ui)) ui.FillProgress(_fillAmount);
        _embryo?.OnProgressChanged(_fillAmount);
        _earnings.Report(_fillAmount, screenPoint);
        if (_fillAmount == 1f)
        {
            GameCompleted?.Invoke();
            _gameActive = false;
        }
    }
}
