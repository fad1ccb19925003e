using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Framework;

namespace Sprout.Game.UI;

/// <summary>
/// Flashes an image towards white and back: by itself at random intervals, and when pressed. The white amount
/// <see cref="value"/> (0 normal, 1 white) blends the image's own colour towards white; every flash in the game
/// shares one keyed action, so a new flash replaces a running one.
/// </summary>
public sealed class UIColorInvert : Component, IPointerDownHandler
{
    /// <summary>Key of the per-frame action every flash shares.</summary>
    public const int FlashKey = 1;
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
        CoroutineActions.DoActionUntilConditionIsTrue(this, FlashKey, () => value < 1f, () =>
        {
            value = MathF.Min(1f, value + GameTime.deltaTime * blinkSpeed);
            Write();
            if (value >= 1f) CoroutineActions.ExecuteAction(this, WhitePause, Fade);
        });
    }

    private void Fade()
    {
        CoroutineActions.DoActionUntilConditionIsTrue(this, FlashKey, () => value > 0f, () =>
        {
            value = MathF.Max(0f, value - GameTime.deltaTime * blinkSpeed);
            Write();
        });
    }

    private void Write()
    {
        oldValue = value;
        if (image != null) image.color = Color.Lerp(baseColor, new Color(1f, 1f, 1f, baseColor.a), value);
    }
}
