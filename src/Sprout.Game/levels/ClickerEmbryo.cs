using Sprout.Engine;
using Sprout.Game.Framework;
using Sprout.Game.Economy;
using Sprout.Game.UI;

namespace Sprout.Game.Levels;

/// <summary>Tap counter of the one-camera embryo level; the embryo itself decides when the game is over.</summary>
public sealed class ClickerEmbryo : Component
{
    internal Embryo? _embryo;
    /// <summary>The embryo view in the interface: hidden until the game starts.</summary>
    internal SceneObject? _embryoImage;
    internal float _clickFillAmount = 0.01f;
    internal bool _gameActive;
    internal float _fillAmount;

    public float FillAmount => _fillAmount;
    public bool IsGameActive => _gameActive;

    protected override void OnCreate()
    {
        if (_embryoImage.IsAlive()) _embryoImage.SetActive(false);
    }

    public void StartGame()
    {
        _embryo?.ZoomToEmbryo();
        if (_embryoImage.IsAlive()) _embryoImage.SetActive(true);
        CoroutineActions.ExecuteAction(this, 0.5f, () => _gameActive = true);
    }

    private EarningSteps _earnings;

    protected override void OnUpdate()
    {
        // A tap on a button (an offer, the settings) is not a tap on the embryo; every other tap counts, however
        // many came between two frames.
        if (Input.PointerOverUI) return;
        for (int tap = 0; tap < Input.PointerDownCount; tap++) Click(Input.PointerPosition);
    }

    /// <summary>One tap at a screen point: the embryo grows by the tap's share, the upgrades' and the boost's factors included.</summary>
    public void Click(System.Numerics.Vector2 screenPoint)
    {
        if (!_gameActive) return;
        _fillAmount = Math.Clamp(_fillAmount + _clickFillAmount * EarningSteps.GrowthFactor, 0f, 1f);
        if (UIManager.TryGet(out var ui)) ui.FillProgress(_fillAmount);
        _embryo?.OnProgressChanged(_fillAmount);
        _earnings.Report(_fillAmount, screenPoint);
    }
}
