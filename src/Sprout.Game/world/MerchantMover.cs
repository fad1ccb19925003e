using System.Globalization;
using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Game.Core;
using Sprout.Game.Framework;

namespace Sprout.Game.MerchantWorld;

/// <summary>
/// Selects one of the three merchants and brings one in or sends it off. A merchant brought in walks from the first
/// entry point of the shown location along its entry route to the location's target point, then stands idle.
/// </summary>
public sealed class MerchantMover : ManagerSingleton<MerchantMover>
{
    public static bool IsDebug;
    public static Color DebugColor = Color.FromHex("#FFC93C");

    public int SelectedMerchantId;
    /// <summary>Walking speed on the entry route, in units per second.</summary>
    public float WalkInSpeed = 1.4f;
    /// <summary>How quickly a walking merchant turns toward its heading.</summary>
    public float WalkInTurnSpeed = 8f;
    /// <summary>Seconds an arrived merchant takes to turn the way the target point faces.</summary>
    public float ArrivalTurnSeconds = 0.35f;

    /// <summary>Raised when a merchant brought in has reached the location's target point.</summary>
    public event Action<Merchant>? MerchantArrived;


    protected override void Initialize() => Enabled = true;

    public void InitMerchantPositions()
    {
        if (IsDebug) DLog.D("InitMercantPositions");
        SelectedMerchantId = 0;
    }

    /// <summary>Moves the selection on (0, 1, 2, 0, ...) while the game is being played.</summary>
    public void SelectNextMerchant()
    {
        if (IsDebug) DLog.D("SelectNextMercant");
        MainData.TryGet(out var data);
        if (data == null || !data.IsPlaying) return;
        int previous = SelectedMerchantId;
        SelectedMerchantId = (SelectedMerchantId + 1) % MerchantSpawner.MerchantCount;
        SelectMerchant(SelectedMerchantId, previous);
    }

    public void SelectMerchant(int id, int prevMerchant)
    {
        if (IsDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "SelectMercant {0}/{1}", id, prevMerchant));
    }

    /// <summary>
    /// Puts merchant <paramref name="index"/> on the first entry point of the shown location, walking, holds the
    /// player's input, and walks it along the entry points to the target point. On arrival it turns the way the
    /// target point faces and stands idle, the game state goes back to what it was and <see cref="MerchantArrived"/> is
    /// raised.
    /// </summary>
    public void MoveMerchantIn(int index)
    {
        if (IsDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "MoveMercantIn {0}", index));
        var merchant = MerchantAt(index);
        var location = LevelLocation.Current;
        if (merchant == null) return;
        if (!location.IsAlive() || location.EnterMerchantPoints.Count == 0 || !location.EnterMerchantPoints[0].IsAlive())
        {
            Log.Error("Cant move a mercant in without a shown location with entry points");
            return;
        }
        var route = new List<Transform>(location.EnterMerchantPoints);
        if (location.TargetMerchantPoint.IsAlive()) route.Add(location.TargetMerchantPoint);
        var first = route[0];
        merchant.Transform.SetPositionAndRotation(first.Position, first.Rotation);
        merchant.PlayWalk();

        MainData.TryGet(out var data);
        var stateBefore = data?.CurrentGameState ?? MainData.GameState.PlayingGame;
        if (data != null) data.CurrentGameState = MainData.GameState.HoldInput;

        IndependentMoveSystem.Instance.GoPath(merchant.Transform, route, WalkInSpeed, WalkInTurnSpeed, false, true, () =>
        {
            if (!merchant.IsAlive()) return;
            if (location.TargetMerchantPoint.IsAlive())
                IndependentMoveSystem.Instance.Rotate(merchant.Transform, location.TargetMerchantPoint.Rotation, ArrivalTurnSeconds, true);
            merchant.PlayIdle();
            if (data.IsAlive() && data.CurrentGameState == MainData.GameState.HoldInput) data.CurrentGameState = stateBefore;
            MerchantArrived?.Invoke(merchant);
        });
    }

    /// <summary>Merchant <paramref name="index"/> takes its goods back, and so does the player.</summary>
    public void MoveMerchantOut(int index)
    {
        if (IsDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "MoveMercantOut {0}", index));
        var merchant = MerchantAt(index);
        if (merchant == null) return;
        merchant.PlayTakeSelf();
        Player.Instance.PlayTakeSelfAnimation();
    }

    private static Merchant? MerchantAt(int index)
    {
        var list = MerchantSpawner.Instance.Merchants;
        if (list == null || index < 0 || index >= list.Count || !list[index].IsAlive())
        {
            Log.Error("No spawned mercant " + index);
            return null;
        }
        return list[index];
    }
}
