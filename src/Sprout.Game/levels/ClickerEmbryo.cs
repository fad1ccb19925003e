using Sprout.Engine;
using Sprout.Game.Framework;

namespace Sprout.Game.Levels;

/// <summary>
/// Tap counter of the one-camera embryo level: taps count from half a second after the start; the embryo itself
/// decides when the game is over.
/// </summary>
public sealed class ClickerEmbryo : EmbryoClicker
{
    internal Embryo? _embryo;
    /// <summary>The embryo view in the interface: hidden until the game starts.</summary>
    internal SceneObject? _embryoImage;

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

    protected override void ShowGrowth(float fillAmount) => _embryo?.OnProgressChanged(fillAmount);
}
