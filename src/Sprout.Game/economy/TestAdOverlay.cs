using System.Globalization;
using Sprout.Engine;
using Sprout.Engine.UI;

namespace Sprout.Game.Economy;

/// <summary>
/// The full-screen stand-in advertisement of <see cref="TestAdNetwork"/>: it covers the game (taps stop at it),
/// counts down <see cref="WatchSeconds"/> and then reports the advertisement watched; the close button ends it
/// early and reports it not watched. Each showing reports exactly once.
/// </summary>
public sealed class TestAdOverlay : Component
{
    /// <summary>How long the advertisement runs before it counts as watched.</summary>
    public const float WatchSeconds = 3f;

    /// <summary>The seconds left, as the player reads them.</summary>
    public Text? CountdownText;
    /// <summary>Ends the advertisement early (no reward); its press is wired to <see cref="Close"/> by the builder.</summary>
    public Button? CloseButton;

    private Action? _onWatched;
    private Action? _onFailed;
    private float _left;
    private bool _showing;

    /// <summary>Whether an advertisement is on screen.</summary>
    public bool IsShowing => _showing;
    /// <summary>Seconds until the advertisement counts as watched.</summary>
    public float SecondsLeft => _left;

    protected override void OnCreate()
    {
        if (!_showing) SceneObject.SetActive(false);
    }

    /// <summary>Starts a showing; the callbacks of a showing still running are not replaced (it reports first).</summary>
    public void Show(Action onWatched, Action? onFailed)
    {
        if (_showing) return;
        _onWatched = onWatched;
        _onFailed = onFailed;
        _left = WatchSeconds;
        _showing = true;
        SceneObject.SetActive(true);
        ShowCountdown();
    }

    /// <summary>The close button: the advertisement ends unwatched.</summary>
    public void Close()
    {
        if (_showing) Finish(watched: false);
    }

    protected override void OnUpdate()
    {
        if (!_showing) return;
        // Real seconds: a paused or slowed game must not shorten or stretch the advertisement.
        _left -= GameTime.UnscaledDeltaTime;
        if (_left <= 0f) { Finish(watched: true); return; }
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        if (CountdownText != null) CountdownText.Content = ((int)MathF.Ceiling(_left)).ToString(CultureInfo.InvariantCulture);
    }

    private void Finish(bool watched)
    {
        _showing = false;
        var report = watched ? _onWatched : _onFailed;
        _onWatched = _onFailed = null;
        SceneObject.SetActive(false);
        report?.Invoke();
    }
}
