using Sprout.Engine;
using Sprout.Engine.UI;

namespace Sprout.Game.Economy;

/// <summary>
/// Put on a button that pays only after a rewarded advertisement: while the advertising facade has no rewarded
/// advertisement ready, the button shows its unavailable look and takes no press. Checked every frame, so the
/// button comes alive the moment an advertisement is loaded. A canvas group on the button's object is faded too,
/// so a button drawn in layers (a rim under its face) reads as unavailable as a whole.
/// </summary>
public sealed class RewardedAdGate : Component
{
    private Button? _button;

    /// <summary>The gated button (the one on the same object when not set).</summary>
    public Button? Button { get => _button; set => _button = value; }

    /// <summary>A further condition the button needs besides a ready advertisement (none when null).</summary>
    public Func<bool>? AlsoRequires { get; set; }

    protected override void OnCreate() { _button ??= GetComponent<Button>(); Apply(); }

    protected override void OnEnable() => Apply();

    protected override void OnUpdate() => Apply();

    /// <summary>Alpha of the button's canvas group (if it has one) while no advertisement is ready.</summary>
    public float UnavailableAlpha { get; set; } = 0.45f;

    /// <summary>Whether a rewarded advertisement can be shown now.</summary>
    /// <remarks>A canvas built without the game's managers (a level tested alone) has no ads to offer.</remarks>
    public static bool IsReady() => ShowAds.TryGet(out var ads) && ads.IsRewardAdsReady();

    private void Apply()
    {
        if (_button == null || _button.IsDestroyed) return;
        bool ready = IsReady() && (AlsoRequires?.Invoke() ?? true);
        if (_button.Interactable != ready) _button.Interactable = ready;
        if (_button.GetComponent<CanvasGroup>() is { } group)
        {
            float alpha = ready ? 1f : UnavailableAlpha;
            if (group.Alpha != alpha) group.Alpha = alpha;
        }
    }
}
