using System.Globalization;
using Sprout.Game.Core;
using Sprout.Game.UI;

namespace Sprout.Game.Economy;

/// <summary>
/// The offline bonus panel: shows what the game earned while closed and pays it once, on take (or the close
/// button), or doubled after a rewarded advertisement.
/// </summary>
public static class OfflineIncome
{
    public const string X2Placement = "offline_reward_x2";

    private static bool _pending;

    /// <summary>Whether the panel holds coins not yet taken.</summary>
    public static bool IsPending => _pending;

    public static void Wire(UIManager ui)
    {
        _pending = false;
        var panel = ui.OfflineBonusPanel;
        panel.OfflineTakeButton?.OnClick.AddListener(static () => Take(1));
        panel.OfflineCloseButton?.OnClick.AddListener(static () => Take(1));
        panel.OfflineTakeX2Button?.OnClick.AddListener(static () =>
        {
            if (!_pending) return;
            ShowAds.ShowRewarded(static ok => { if (ok) Take(2); }, X2Placement);
        });
        if (panel.OfflineTakeX2Button?.GetComponent<RewardedAdGate>() is { } gate) gate.AlsoRequires = static () => _pending;
    }

    public static void Show(UIManager ui)
    {
        MainData.TryGet(out var data);
        if (data == null) return;
        _pending = true;
        var panel = ui.OfflineBonusPanel;
        if (panel.OfflineMoneyText != null)
            panel.OfflineMoneyText.Content = Utility.FormatK(data.PreviewOfflineReward(), "N0", 1000, 1000, false, true) ?? "";
        if (panel.OfflineTimeText != null) panel.OfflineTimeText.Content = AwayText(data.PaidOfflineSeconds);
        panel.SetPanelActive(true, false);
    }

    /// <summary>"Away for 2 h 05 min" style text of the paid seconds.</summary>
    public static string AwayText(int seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return t.TotalHours >= 1
            ? string.Format(CultureInfo.InvariantCulture, "Away for {0} h {1:D2} min", (int)t.TotalHours, t.Minutes)
            : string.Format(CultureInfo.InvariantCulture, "Away for {0} min", t.Minutes);
    }

    private static void Take(int multiplier)
    {
        if (!_pending) return;
        _pending = false;
        MainData.Instance.AddReward(MainData.RewardType.Offline, multiplier);
        Sound.GameSound.Play(Sound.SoundEffect.CoinPickup);
        UIManager.Instance.HideOfflineBonusPanel();
    }
}
