using System.Collections;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Logging;
using Sprout.Game.Framework;

namespace Sprout.Game.Core;

public sealed partial class MainData
{
    /// <summary>At most five hours of absence are paid.</summary>
    public const int MaxOfflineSeconds = 18000;

    /// <summary>An absence of more than this many seconds offers the offline bonus.</summary>
    public const int MinOfflineSeconds = 120;

    /// <summary>The installed clock of the offline income, if any; the machine's otherwise.</summary>
    private static readonly HostService<Func<int>> GivenUnixClock = new();

    /// <summary>
    /// Reads the time of the offline income, in whole seconds since the Unix epoch, from <paramref name="unixSeconds"/>
    /// until the returned handle is disposed.
    /// </summary>
    public static IDisposable UseUnixClock(Func<int> unixSeconds) => GivenUnixClock.Install(unixSeconds);

    /// <summary>The clock of the offline income, in whole seconds since the Unix epoch.</summary>
    private static int UnixSecondsNow() =>
        GivenUnixClock.Current is { } unixSeconds ? unixSeconds() : (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>Computes the offline reward and consumes the stored close time.</summary>
    public double GetOfflineRewardValue()
    {
        IsOfflineRewardPending = false;
        PastCloseTime = 0;
        CacheUtil.Set(PersistentKeys.CloseTime, 0);
        TimeToReward = PaidOfflineSeconds;
        Reward = PreviewOfflineReward();
        return Reward;
    }

    /// <summary>Earning events a level pays along its progress (one per twentieth).</summary>
    public const int EarningEventsPerLevel = 20;

    /// <summary>Levels' worth of coins an hour away pays.</summary>
    public const double OfflineLevelsPerHour = 1d;

    /// <summary>
    /// Income per second while away: an hour pays what one level pays at the current level and upgrades, that is
    /// one level reward plus the coins of its earning events. Five hours away are worth five levels, a fraction of
    /// a sitting, so playing stays the way to earn and the COINS upgrade no longer pays for itself in one absence.
    /// </summary>
    public double GetCurrentIPS() => OfflineLevelsPerHour * (GetLevelRewardValue() + EarningEventsPerLevel * (double)GetEarningsValue()) / 3600d;

    /// <summary>Refreshes the income rate from the current level and upgrades.</summary>
    public void CalculateIdleIncome() => Ips = GetCurrentIPS();

    /// <summary>The seconds of the absence that are paid: the measured gap, at most <see cref="MaxOfflineSeconds"/>, never negative.</summary>
    public int PaidOfflineSeconds => Math.Clamp(TimeToReward, 0, MaxOfflineSeconds);

    /// <summary>
    /// What <see cref="GetOfflineRewardValue"/> will pay, without consuming anything: whole coins, so the panel's
    /// figure is the amount credited (51.33 coins used to show as 51 and pay the third as well).
    /// </summary>
    public double PreviewOfflineReward() => Math.Floor(Ips * PaidOfflineSeconds * OfflineIncomeMul);

    /// <summary>Measures the time since the game was last closed and offers the offline bonus when it was long.</summary>
    public void OpenOfflinePanel() => StartRoutine(OfflineIncomeCoroutine());

    private IEnumerator OfflineIncomeCoroutine()
    {
        if (PrefsGateway.HasKey(PersistentKeys.CloseTime))
        {
            PastCloseTime = PrefsGateway.GetInt(PersistentKeys.CloseTime, 0);
        }
        else
        {
            CacheUtil.Set(PersistentKeys.CloseTime, 0);
            PastCloseTime = 0;
        }
        NowTime = UnixSecondsNow();
        yield return new WaitForSeconds(0.4f);
        CalculateIdleIncome();
        if (Ips != 0d && PastCloseTime != 0)
        {
            TimeToReward = OfflineGap(NowTime, PastCloseTime);
            if (TimeToReward > MinOfflineSeconds)
            {
                IsOfflineRewardPending = true;
                GameManager.Instance.OnEvent_OpenOfflineBonusPanel();
            }
        }
    }

    /// <summary>
    /// The seconds from the close time to now, never below zero. A close time after now (the device clock was set back
    /// since) is logged in one line and pays nothing.
    /// </summary>
    private static int OfflineGap(int now, int closed)
    {
        long gap = (long)now - closed;
        if (gap >= 0) return (int)Math.Min(gap, int.MaxValue);
        Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Close time {0} lies {1} s after now (the clock was set back); no offline income", closed, -gap));
        return 0;
    }

    /// <summary>The offline bonus is offered and not yet taken: its close time must survive the next quit.</summary>
    public bool IsOfflineRewardPending;

    /// <summary>
    /// Remembers when the player left, so the offline income has a gap to measure. While an offline bonus is
    /// offered and not taken the old close time stays, so quitting before taking it does not throw the time away.
    /// </summary>
    public void RecordCloseTime()
    {
        if (IsOfflineRewardPending) return;
        CloseTime = UnixSecondsNow();
        CacheUtil.Set(PersistentKeys.CloseTime, CloseTime);
        if (IsDebug) DLog.D("CloseTime " + CloseTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void OnPause(bool paused)
    {
        if (paused) RecordCloseTime();
    }

    protected override void OnQuit() => RecordCloseTime();
}
