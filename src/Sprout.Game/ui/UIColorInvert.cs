using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

/// <summary>
/// Flashes an image towards white and back: by itself at random intervals, and when pressed. The white amount
/// <see cref="Value"/> (0 normal, 1 white) blends the image's own colour towards white. One flash runs in the game at a
/// time: a new one replaces a running one of another image (also one asked earlier in the same frame), whose image
/// goes back to its own colour. The flash steps itself once a frame, so flashing makes no garbage.
/// </summary>
public sealed class UIColorInvert : Component, IPointerDownHandler
{
    /// <summary>Pause at full white before fading back.</summary>
    public const float WhitePause = 0.02f;

    public Image? Image;
    public Color BaseColor = Color.White;
    public float Value;
    public bool IsSelfAnimated;
    public Vector2 RandomDelay = new(3f, 6f);
    public float BlinkSpeed = 6f;
    public float OldValue;
    public float Time;
    public bool IsClickable;

    private enum Phase : byte { None, Rising, Holding, Fading }

    static UIColorInvert() => World.Resetting += static () => _running = null;

    /// <summary>The flash running in the game.</summary>
    private static UIColorInvert? _running;

    [NotCopied] private Phase _phase;
    [NotCopied] private float _fadeAt;
    [NotCopied] private int _steppedFrame = -1;

    protected override void OnCreate()
    {
        Image ??= GetComponent<Image>();
        if (Image != null) BaseColor = Image.Color;
        Value = OldValue = 0f;
        if (IsSelfAnimated) Time = GameTime.Time + NextDelay();
    }

    private float NextDelay() => Rng.Range(RandomDelay.X, RandomDelay.Y);

    protected override void OnUpdate()
    {
        if (_phase != Phase.None) Step();
        if (!IsSelfAnimated)
        {
            if (Value != OldValue) Write();
            return;
        }
        if (GameTime.Time < Time) return;
        Time = GameTime.Time + NextDelay();
        Blink();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsClickable) return;
        Time = GameTime.Time + NextDelay();
        Blink();
    }

    /// <summary>Rises to white, holds a moment, falls back to the image's own colour.</summary>
    public void Blink()
    {
        var running = _running.IsAlive() ? _running : null;
        // The later flash wins; the one it replaces is not left half white.
        if (running != null && running != this) running.Clear();
        _running = this;
        _phase = Phase.Rising;
        Step();
    }

    /// <summary>One step of the flash, at most one a frame.</summary>
    private void Step()
    {
        int frame = GameTime.FrameCount;
        if (_steppedFrame == frame) return;
        _steppedFrame = frame;
        switch (_phase)
        {
            case Phase.Rising:
                if (Value < 1f)
                {
                    Value = MathF.Min(1f, Value + GameTime.DeltaTime * BlinkSpeed);
                    Write();
                }
                if (Value >= 1f) { _phase = Phase.Holding; _fadeAt = GameTime.Time + WhitePause; }
                break;
            case Phase.Holding:
                if (GameTime.Time < _fadeAt) break;
                _phase = Phase.Fading;
                goto case Phase.Fading;
            case Phase.Fading:
                if (Value > 0f)
                {
                    Value = MathF.Max(0f, Value - GameTime.DeltaTime * BlinkSpeed);
                    Write();
                }
                if (Value <= 0f) End();
                break;
        }
    }

    private void Clear()
    {
        _phase = Phase.None;
        Value = 0f;
        Write();
    }

    private void End()
    {
        _phase = Phase.None;
        if (ReferenceEquals(_running, this)) _running = null;
    }

    private void Write()
    {
        OldValue = Value;
        if (Image != null) Image.Color = Color.Lerp(BaseColor, new Color(1f, 1f, 1f, BaseColor.A), Value);
    }
}
