using Sprout.Engine;
using Sprout.Game.Framework;
using Sprout.Game.UI;

namespace Sprout.Game.Levels;

/// <summary>Tap counter of the one-camera embryo level; the embryo itself decides when the game is over.</summary>
public sealed class ClickerEmbrion : Component
{
    internal Embrion? _embrion;
    /// <summary>The embryo view in the interface: hidden until the game starts.</summary>
    internal SceneObject? _embrionImage;
    internal float _clickFillAmount = 0.01f;
    internal bool _gameActive;
    internal float _fillAmount;

    public float FillAmount => _fillAmount;
    public bool IsGameActive => _gameActive;

    protected override void OnCreate()
    {
        if (_embrionImage.IsAlive()) _embrionImage!.SetActive(false);
    }

    public void StartGame()
    {
        _embrion?.ZoomToEmbrion();
        if (_embrionImage.IsAlive()) _embrionImage!.SetActive(true);
        CoroutineActions.ExecuteAction(0.5f, () => { if (this.IsAlive()) _gameActive = true; });
    }

    protected override void OnUpdate()
    {
        if (!_gameActive) return;
        // Every tap counts, however many came between two frames.
        for (int tap = 0; tap < Input.pointerDownCount; tap++)
        {
            _fillAmount = Math.Clamp(_fillAmount + _clickFillAmount, 0f, 1f);
            UIManager.Instance?.FillProgress(_fillAmount);
            _embrion?.OnProgressChanged(_fillAmount);
        }
    }
}
