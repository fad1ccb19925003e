namespace Sprout.Game.Levels;

/// <summary>Counts taps anywhere on the world and turns them into the embryo's growth progress; the game completes at 1.</summary>
public sealed class ClickerEmbryoNew : EmbryoClicker
{
    /// <summary>Raised once, when the progress reaches 1.</summary>
    public event Action? GameCompleted;

    internal EmbryoNew? _embryo;

    public void StartGame() => _gameActive = true;

    protected override void ShowGrowth(float fillAmount) => _embryo?.OnProgressChanged(fillAmount);

    protected override void Clicked()
    {
        if (_fillAmount != 1f) return;
        GameCompleted?.Invoke();
        _gameActive = false;
    }
}
