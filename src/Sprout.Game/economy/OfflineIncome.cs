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
            panel.OfflineMoneyText.Content = Utility.FormatCoins(data.PreviewOfflineReward());
        if (panel.OfflineTimeText != null) panel.OfflineTimeText.Content = AwayText(data.TimeToReward, MainData.MaxOfflineSeconds);
        panel.SetPanelActive(true, false);
    }

    /// <summary>
    /// "Away for 2 h 05 min" style text of the time away; past the most that is paid a second line says so
    /// ("Up to 5 h are paid"), so six hours away paying five reads as it is.
    /// </summary>
    public static string AwayText(int awaySeconds, int mostPaidSeconds)
    {
        string away = "Away for " + Duration(Math.Max(0, awaySeconds), wholeHours: false);
        return awaySeconds > mostPaidSeconds ? away + "\nUp to " + Duration(mostPaidSeconds, wholeHours: true) + " are paid" : away;
    }

    /// <summary>"2 h 05 min" ("5 h" on the whole hour with <paramref name="wholeHours"/>), "10 min" below an hour.</summary>
    private static string Duration(int seconds, bool wholeHours)
    {
        var t = TimeSpan.FromSeconds(seconds);
        if (t.TotalHours < 1) return string.Format(CultureInfo.InvariantCulture, "{0} min", t.Minutes);
        return wholeHours && seconds % 3600 == 0
            ? string.Format(CultureInfo.InvariantCulture, "{0} h", (int)t.TotalHours)
            : string.Format(CultureInfo.InvariantCulture, "{0} h {1:D2} min", (int)t.TotalHours, t.Minutes);
    }

    private static void Take(int multiplier)
    {
        if (!_pending) return;
        _pending = false;
        MainData.Instance.AddReward(MainData.RewardType.Offline, multiplier);
        UIManager.Instance.HideOfflineBonusPanel();
    }
}
