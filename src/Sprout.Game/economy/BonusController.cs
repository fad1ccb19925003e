using Sprout.Engine;
using Sprout.Game.Core;
using Sprout.Game.Framework;

namespace Sprout.Game.Economy;

/// <summary>
/// Runs the timed bonuses of every location: offers that pop up while a rewarded advertisement is ready, active
/// bonuses counting down, and their state kept across restarts. An active Boost doubles the growth and the coins of
/// each tap; an active AutoClick taps (or combs) by itself.
/// </summary>
public sealed class BonusController : ManagerSingleton<BonusController>
{
    /// <summary>Growth and coin factor of an active Boost.</summary>
    public const float BoostFactor = 2f;

    public static bool IsDebug;
    public static Color DebugColor = new(1f, 0.9f, 0.3f);
    public static int LocationBonusId;

    public List<LocationBonuses> Houses = new();
    private bool _loaded;

    protected override bool LogsDuplicate => true;

    protected override void Initialize()
    {
        if (IsDebug) DLog.D("BonusController.DebugEnabled");
        MainData.GamePPCleared -= DeleteSavedState;
        MainData.GamePPCleared += DeleteSavedState;
        Enabled = true;
    }

    // The event is static and outlives the world that subscribed: where no bonus panel is set up there is nothing
    // saved to delete.
    private static void DeleteSavedState()
    {
        if (TryGet(out var bonuses)) bonuses.DeletePP();
    }

    protected override void OnStart() => LoadAll();

    /// <summary>Reads every bonus's saved state and draws the first offer delays; runs once.</summary>
    public void LoadAll()
    {
        if (_loaded) return;
        _loaded = true;
        for (int i = 0; i < Houses.Count; i++)
        {
            Houses[i].InitHouseId(i);
            foreach (var bonus in Houses[i].Bonuses)
            {
                bonus.LoadState();
                bonus.SetNewDelay();
            }
        }
    }

    protected override void OnUpdate()
    {
        float dt = GameTime.DeltaTime;
        // In a level the bonuses do nothing in (a dialogue) neither offers nor countdowns show; running bonuses go on.
        bool offered = Level.Instance is not { TakesBonuses: false };
        foreach (var house in Houses)
        {
            house.SetVisible(house.IsSelected && offered);
            foreach (var bonus in house.Bonuses)
            {
                if (bonus.IsShowing && !offered) bonus.SetNewDelay();
                if (bonus.IsShowing) bonus.TryHide();
                if (bonus.IsActive) bonus.TickActive(dt);
                if (!bonus.IsShowing && offered) bonus.TryShow();
            }
        }
    }

    protected override void OnQuit() => SaveAll();

    protected override void OnPause(bool paused)
    {
        if (paused) SaveAll();
    }

    public void SaveAll()
    {
        foreach (var house in Houses)
            foreach (var bonus in house.Bonuses) bonus.SaveState();
    }

    /// <summary>The selected location, or null when there is none.</summary>
    public LocationBonuses? SelectedHouse =>
        Houses.Count == 0 ? null : Houses[Math.Clamp(LocationBonusId, 0, Math.Min(1000, Houses.Count - 1))];

    /// <summary>Activates every bonus of a kind in the selected location for the given seconds.</summary>
    public static void ActivateAll(BonusType type, float seconds)
    {
        var house = Instance.SelectedHouse;
        if (house == null) return;
        foreach (var bonus in house.Bonuses) if (bonus.BonusType == type) bonus.Activate(seconds);
    }

    /// <summary>Whether a bonus of this kind is active in the selected location.</summary>
    /// <remarks>A level tested alone and the side scenes set no bonus panel up: no bonus is active there.</remarks>
    public static bool IsActive(BonusType type) =>
        TryGet(out var bonuses) && (bonuses.SelectedHouse?.IsBonusActive(type) ?? false);

    public bool IsBoosted() => IsActive(BonusType.Boost);

    /// <summary>Factor on growth and coins per tap: doubled while a Boost is active.</summary>
    public static float TapFactor => IsActive(BonusType.Boost) ? BoostFactor : 1f;

    public static bool IsRewardAdReady() => RewardedAdGate.IsReady();

    /// <summary>Asks the advertising facade for a rewarded advertisement and reports whether it was watched.</summary>
    public static void ShowRewardAd(Action<bool> action, string placeholder) => ShowAds.ShowRewarded(action, placeholder);

    public void DeletePP()
    {
        foreach (var house in Houses) house.DeletePP();
    }
}
