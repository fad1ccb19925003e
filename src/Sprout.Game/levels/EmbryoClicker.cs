using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Economy;
using Sprout.Game.UI;

namespace Sprout.Game.Levels;

/// <summary>
/// The tap counter of an embryo level: every tap on the world (not on a button: an offer, the settings) grows the
/// embryo by the tap's share while the game is active, however many taps came between two frames, each at its own
/// point. The level's variant decides when the game is active and shows the growth on its embryo.
/// </summary>
public abstract class EmbryoClicker : Component, IHintedGame
{
    internal float _clickFillAmount = 0.01f;
    internal bool _gameActive;
    internal float _fillAmount;

    private EarningSteps _earnings;
    [NotCopied] private WorldPointer? _pointer;

    /// <summary>The growth progress, 0 to 1.</summary>
    public float FillAmount => _fillAmount;
    public bool IsGameActive => _gameActive;
    /// <summary>Whether a tap has grown the embryo yet.</summary>
    public bool HasBegun => _fillAmount > 0f;

    protected override void OnEnable()
    {
        _pointer = WorldPointer.Of(SceneObject);
        _pointer.Pressed += Tapped;
    }

    protected override void OnDisable()
    {
        if (_pointer != null) _pointer.Pressed -= Tapped;
        _pointer = null;
    }

    private void Tapped(WorldPointerEvent tap) => Click(tap.Position);

    /// <summary>One tap at a screen point: the embryo grows by the tap's share, the upgrades' and the boost's factors included.</summary>
    public void Click(Vector2 screenPoint)
    {
        if (!_gameActive) return;
        _fillAmount = Math.Clamp(_fillAmount + _clickFillAmount * EarningSteps.GrowthFactor, 0f, 1f);
        if (UIManager.TryGet(out var ui)) ui.FillProgress(_fillAmount);
        ShowGrowth(_fillAmount);
        _earnings.Report(_fillAmount, screenPoint);
        Clicked();
    }

    /// <summary>Shows the new progress on the embryo.</summary>
    protected abstract void ShowGrowth(float fillAmount);

    /// <summary>After a counted tap was shown and paid.</summary>
    protected virtual void Clicked() { }
}
