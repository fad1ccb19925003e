using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

/// <summary>
/// Flashes an image towards white and back: by itself at random intervals, and when pressed. The white amount
/// <see cref="value"/> (0 normal, 1 white) blends the image's own colour towards white. One flash runs in the game at a
/// time: a new one (at most one a frame) stops a running one of another image where it is. The flash steps itself
/// once a frame, so flashing makes no garbage.
/// </summary>
public sealed class UIColorInvert : Component, IPointerDownHandler
{
    /// <summary>Pause at full white before fading back.</summary>
    public const float WhitePause = 0.02f;

    public Image? image;
    public Color baseColor = Color.White;
    public float value;
    public bool isSelfAnimated;
    public Vector2 randomDelay = new(3f, 6f);
    public float blinkSpeed = 6f;
    public float oldValue;
    public float time;
    public bool isClickable;

    private enum Phase : byte { None, Rising, Holding, Fading }

    static UIColorInvert() => World.Resetting += static () => { _running = null; _runningSince = -1; };

    /// <summary>The flash running in the game and the frame it started in.</summary>
    private static UIColorInvert? _running;
    private static int _runningSince = -1;

    [NotCopied] private Phase _phase;
    [NotCopied] private float _fadeAt;
    [NotCopied] private int _steppedFrame = -1;

    protected override void OnCreate()
    {
        image ??= GetComponent<Image>();
        if (image != null) baseColor = image.color;
        value = oldValue = 0f;
        if (isSelfAnimated) time = GameTime.time + NextDelay();
    }

    private float NextDelay() => Rng.Range(randomDelay.X, randomDelay.Y);

    protected override void OnUpdate()
    {
        if (_phase != Phase.None) Step();
        if (!isSelfAnimated)
        {
            if (value != oldValue) Write();
            return;
        }
        if (GameTime.time < time) return;
        time = GameTime.time + NextDelay();
        Blink();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!isClickable) return;
        time = GameTime.time + NextDelay();
        Blink();
    }

    /// <summary>Rises to white, holds a moment, falls back to the image's own colour.</summary>
    public void Blink()
    {
        var running = _running.IsAlive() ? _running : null;
        if (running != null && running != this)
        {
            if (_runningSince == GameTime.frameCount) return;
            running._phase = Phase.None;
        }
        _running = this;
        _runningSince = GameTime.frameCount;
        _phase = Phase.Rising;
        Step();
    }

    /// <summary>One step of the flash, at most one a frame.</summary>
    private void Step()
    {
        int frame = GameTime.frameCount;
        if (_steppedFrame == frame) return;
        _steppedFrame = frame;
        switch (_phase)
        {
            case Phase.Rising:
                if (value < 1f)
                {
                    value = MathF.Min(1f, value + GameTime.deltaTime * blinkSpeed);
                    Write();
                }
                if (value >= 1f) { _phase = Phase.Holding; _fadeAt = GameTime.time + WhitePause; }
                break;
            case Phase.Holding:
                if (GameTime.time < _fadeAt) break;
                _phase = Phase.Fading;
                goto case Phase.Fading;
            case Phase.Fading:
                if (value > 0f)
                {
                    value = MathF.Max(0f, value - GameTime.deltaTime * blinkSpeed);
                    Write();
                }
                if (value <= 0f) End();
                break;
        }
    }

    private void End()
    {
        _phase = Phase.None;
        if (ReferenceEquals(_running, this)) _running = null;
    }

    private void Write()
    {
        oldValue = value;
        if (image != null) image.color = Color.Lerp(baseColor, new Color(1f, 1f, 1f, baseColor.a), value);
    }
}
